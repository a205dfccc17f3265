namespace Garage.Engine.Animation;

/// <summary>
/// The properties that a graph's clips drive below one node, with their rest values. A pose is worked out only when
/// something reads or sets one of the nodes it moves, so that nobody pays for poses that nobody looks at; what is shown
/// or hidden is set at once, since that wakes and puts to sleep what lives on those nodes.
/// </summary>
sealed class Rig
{
    readonly List<Slot> slots = [];
    readonly List<Slot> moving = [];
    readonly List<Slot> showing = [];
    bool isDue;
    (int Clip, float Fraction, float Weight) due;

    readonly ICoaster owner;

    public Rig(Node root, AnimationGraph graph, ICoaster owner)
    {
        this.owner = owner;
        for (var clip = 0; clip < graph.Clips.Count; clip++)
        {
            foreach (var track in graph.Clips[clip].Tracks)
            {
                if (root.Find(track.Path) is not { } node)
                    continue;
                var slot = slots.Find(other => other.Node == node && other.Channel == track.Channel);
                if (slot is null)
                    slots.Add(slot = new(node, track.Channel, graph.Clips.Count));
                slot.Tracks[clip] = track;
            }
        }
        moving.AddRange(slots.Where(slot => slot.Channel != Channel.Active));
        showing.AddRange(slots.Where(slot => slot.Channel == Channel.Active));
    }

    /// <summary>Whether a clip shows or hides a node, which is done at every step.</summary>
    public bool Shows => showing.Count > 0;

    /// <summary>Takes the present pose as the one to fade from.</summary>
    public void Hold()
    {
        Settle();
        foreach (var slot in slots)
            slot.Held = slot.Shown;
    }

    /// <summary>Poses the nodes. What this clip does not drive, but another does, goes back to rest.</summary>
    public void Show(int clip, float fraction, float weight)
    {
        foreach (var slot in showing)
            slot.Show(slot.Tracks[clip], fraction, weight);
        // A pose that is due and was never looked at is overwritten whole by this one, and its nodes are claimed already.
        if (!isDue)
        {
            foreach (var slot in moving)
            {
                // Another rig drives this node too: its pose comes first, so that this one, shown last, stays.
                if (slot.Node.DueRig is { } other && other != this)
                    other.Settle();
                slot.Node.DueRig = this;
                slot.Node.MarkStale();
            }
        }
        (isDue, due) = (true, (clip, fraction, weight));
    }

    /// <summary>Works out the pose that is due, if one is.</summary>
    public void Settle()
    {
        if (!isDue)
            return;
        // An animator that coasts catches up first, and shows the pose it has come to.
        owner.Wake();
        isDue = false;
        foreach (var slot in moving)
            if (slot.Node.DueRig == this)
                slot.Node.DueRig = null;
        foreach (var slot in moving)
            slot.Show(slot.Tracks[due.Clip], due.Fraction, due.Weight);
    }

    sealed class Slot(Node node, Channel channel, int clips)
    {
        readonly Vector3 restPosition = node.LocalPosition;
        readonly Quaternion restRotation = node.LocalRotation;
        readonly Vector3 restScale = node.LocalScale;
        readonly bool restActive = node.ActiveSelf;

        public Node Node => node;
        public Channel Channel => channel;
        public Track?[] Tracks { get; } = new Track?[clips];
        public Vector3 Shown { get; private set; } = Neutral(channel);
        public Vector3 Held { get; set; }

        public void Show(Track? track, float fraction, float weight)
        {
            var value = track?.Curve(fraction) ?? Neutral(channel);
            if (channel == Channel.Active)
                node.SetActive(track is null ? restActive : value.X > 0);
            else
                Pose(weight < 1 ? Vector3.Lerp(Held, value, weight) : value);
        }

        static Vector3 Neutral(Channel channel) => channel == Channel.Scale ? Vector3.One : Vector3.Zero;

        void Pose(Vector3 value)
        {
            if (channel == Channel.Position)
                node.LocalPosition = restPosition + value;
            else if (channel == Channel.Scale)
                node.LocalScale = restScale * value;
            else if (value != Shown)
                node.LocalRotation = restRotation * Rotations.Euler(value);
            Shown = value;
        }
    }
}
