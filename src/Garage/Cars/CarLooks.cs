/*
 * Switches a car between its worn and its sound look by showing one of two matching part sets and
 * hiding the other, with dirt, paint and cracks applied to the renderers of both. The constructor
 * collects the nodes once, and later calls work on those arrays and lookups. InitParts must run
 * before InitModel, which only mends; ChangeAppearance then mends one piece per call. Setting
 * IsMoving reads the tyres shown and IsBadBonnet to choose how the car moves.
 */
using Garage.Engine.Animation;
using Garage.Engine.Rendering;
using Garage.Game.Loading;
using Garage.ServicePoints;

namespace Garage.Cars;

/// <summary>
/// Shows what a car needs and what it got. The template holds two sets of parts, "Parts/Container/Old" and
/// "Parts/Container/New", each with an animator (trigger "Shake"; bools "MoveNormal", "MoveWobble") and with children
/// tagged "CarBody", "CarTyre", "CarGlass" and, in the old set, "CarChassis". The body named "Body" holds the bonnet
/// "yqg", with an animator (triggers "BonnetOpen", "BonnetClose") and a smoke emitter below it.
/// </summary>
public sealed class CarLooks
{
    public const string NewPartTransformPath = "Parts/Container/New";
    public const string OldPartTransformPath = "Parts/Container/Old";
    public const string BodyTag = "CarBody";
    public const string TyreTag = "CarTyre";
    public const string ChassisTag = "CarChassis";
    public const string GlassTag = "CarGlass";
    public const string BonnetOpenTrigger = "BonnetOpen";
    public const string BonnetCloseTrigger = "BonnetClose";
    public const string ShakeAnimName = "Shake";
    public const string MoveNormalAnimName = "MoveNormal";
    public const string MoveWobbleAnimName = "MoveWobble";

    const int PatternCount = 1000;

    static readonly string[] AttachmentPoints = ["WY", "PQJ", "BXG"];

    /// <summary>
    /// A tag that no child has gives an empty sequence, not an exception, so the loops over these
    /// lookups need no checks.
    /// </summary>
    readonly ILookup<string, Node> OldPartDict;
    readonly ILookup<string, Node> NewPartDict;
    readonly Animator[] animators;
    readonly Animator[] bonnetAnimators;
    readonly ParticleEmitter[] BonnetParticle;
    readonly ParticleEmitter[] ChassisParticles;
    readonly MeshRenderer[] BodyRenderers;
    readonly MeshRenderer[] glassRenderers;
    readonly Node[] attachments;
    readonly Node? speedTrail;
    readonly CarAppearance? appearance;
    /// <summary>
    /// Both colours are read once and kept until InitParts clears them. SprayPaint writes to the
    /// very renderers that DefaultColor reads, so without the cache each step would start from the
    /// last step's result.
    /// </summary>
    Color? _defaultColor;
    Color? _paintColor;

    public CarLooks(Node car)
    {
        Node[] sets = [car.Find(OldPartTransformPath)!, car.Find(NewPartTransformPath)!];
        OldPartDict = sets[0].Children.ToLookup(part => part.Tag);
        NewPartDict = sets[1].Children.ToLookup(part => part.Tag);
        animators = [.. sets.Select(set => set.Get<Animator>()).OfType<Animator>()];
        BodyRenderers = Under<MeshRenderer>(Parts(BodyTag));
        glassRenderers = Under<MeshRenderer>(Parts(GlassTag));
        ChassisParticles = Under<ParticleEmitter>(OldPartDict[ChassisTag].Take(1));
        attachments = [.. sets.SelectMany(set => AttachmentPoints.Select(name => set.Find(name))).OfType<Node>()];
        speedTrail = car.Find("Parts/Container/SpeedUpTail");
        appearance = car.Get<CarAppearance>();

        Node[] bonnets =
        [
            .. Parts(BodyTag).Where(body => body.Name == "Body").Select(body => body.Find("yqg")).OfType<Node>(),
        ];
        // A car without a bonnet is logged but still works: the two arrays stay empty and the
        // loops over them do nothing.
        if (bonnets.Length == 0)
            Log.Error($"{car.Name} Bonnet can't find");
        bonnetAnimators = [.. bonnets.Select(bonnet => bonnet.Get<Animator>()).OfType<Animator>()];
        BonnetParticle = Under<ParticleEmitter>(bonnets);
    }

    /// <summary>A bad bonnet smokes, and flies open while the car drives.</summary>
    public bool IsBadBonnet
    {
        get;
        private set
        {
            field = value;
            BonnetParticlesEnable(value);
        }
    }

    /// <summary>The windows are still to be repaired, whether or not this garage shows them cracked.</summary>
    public bool IsGlassWorn { get; private set; }

    public bool IsMoving
    {
        get;
        set
        {
            // Assigning the same value again must not set the bonnet triggers or start the sparks
            // a second time.
            if (field == value)
                return;
            field = value;
            if (value)
                MoveAnimation();
            else
                IdleAnimation();
        }
    }

    public Color DefaultColor => _defaultColor ??= BodyRenderers.FirstOrDefault()?.Paint ?? Color.White;

    /// <summary>The colour that the spray booth gives this car.</summary>
    public Color PaintColor => _paintColor ??= appearance?.GetNextColor(DefaultColor) ?? Color.White;

    /// <summary>Everything is broken and dirty, until the car's services say what is not.</summary>
    public void InitParts()
    {
        (_defaultColor, _paintColor) = (null, null);
        OldBody();
        OldTyre();
        OldChassis();
        DirtCar();
        SetBreakGlass(GameConfig.instance.Garage.BrokenGlass);
        // SetBreakGlass has just set this to the garage's own setting. It goes back to true
        // afterwards, so that windows drawn whole still count as unrepaired.
        IsGlassWorn = true;
        IsBadBonnet = true;
    }

    public void InitFakeCar()
    {
        NewBody();
        NewTyre();
        NewChassis();
        NewGlass();
        MendBonnet();
        CleanCar(1);
        ShowSpeedTrail(false);
        // Set directly, so IsMoving does not change. If it is false, assigning false again returns
        // early and leaves the walk on; IdleAnim ends it.
        SetWalk(MoveNormalAnimName, true);
    }

    /// <summary>Shows as sound whatever none of the coming services is for.</summary>
    public void InitModel(IReadOnlyCollection<ServiceData> services)
    {
        // A car restored at a later spot has had its repairs.
        var broken = services.Where(service => service.Type == ServiceType.Repair).SelectMany(service => service.Items);
        // Relies on the repair serials forming one unbroken run from tyre to chassis. If the only
        // repair item to come is Repair_Tyre, the tyres stay old and the other serials are mended.
        for (var serial = CarControl.Repair_Tyre; serial <= CarControl.Repair_Chassis; serial++)
        {
            if (!broken.Contains(serial))
                ChangeAppearance(ServiceType.Repair, serial);
        }

        if (services.All(service => service.Type != ServiceType.Wash))
            CleanCar(1);
    }

    public void ChangeAppearance(ServiceType type, int serial)
    {
        switch (type, serial)
        {
            case (ServiceType.Wash, _):
                CleanCar(1);
                break;
            case (ServiceType.Repair, CarControl.Repair_Tyre):
                NewTyre();
                break;
            case (ServiceType.Repair, CarControl.Repair_MetalPlate):
                NewBody();
                break;
            case (ServiceType.Repair, CarControl.Repair_Window):
                NewGlass();
                break;
            case (ServiceType.Repair, CarControl.Repair_Bonnet):
                MendBonnet();
                break;
            case (ServiceType.Repair, CarControl.Repair_Chassis):
                NewChassis();
                break;
        }
    }

    public void OldBody() => BodyEnable(false);

    public void NewBody() => BodyEnable(true);

    public void OldTyre() => PartEnable(TyreTag, false);

    public void NewTyre() => PartEnable(TyreTag, true);

    /// <summary>
    /// The new set takes no part here: a mended chassis is simply the worn one hidden. PartEnable
    /// would do nothing without a counterpart in both sets.
    /// </summary>
    public void OldChassis() => Show(OldPartDict[ChassisTag], true);

    public void NewChassis() => Show(OldPartDict[ChassisTag], false);

    public void BreakGlass() => SetBreakGlass(true);

    public void NewGlass() => SetBreakGlass(false);

    public void BonnetOpen() => SwingBonnet(BonnetOpenTrigger, BonnetCloseTrigger);

    public void BonnetClose() => SwingBonnet(BonnetCloseTrigger, BonnetOpenTrigger);

    public void Shake() => PlayAnim(ShakeAnimName);

    public void PlayAnim(string trigger)
    {
        foreach (var animator in animators)
            animator.SetTrigger(trigger);
    }

    public void ShowSpeedTrail(bool shown) => speedTrail?.SetActive(shown);

    public void IdleAnim() => StopWalkAnim();

    public void DirtCar() => SetDirtyProgress(1, CarAppearanceManager.instance.GetRndDirtyTex());

    /// <summary>
    /// At progress 0.25 the dirt share is 0.75. Passing no texture keeps the dirt's colour and
    /// pattern while it fades.
    /// </summary>
    public void CleanCar(float progress) => SetDirtyProgress(1 - progress, null);

    public void SprayPaint(float progress)
    {
        // Progress 0 gives the colour the car came with, 1 the booth's. Both are read before the
        // loop repaints, so the first call stores the old colour in time.
        var colour = Color.Lerp(DefaultColor, PaintColor, progress);
        foreach (var body in BodyRenderers)
            body.Paint = colour;
    }

    /// <summary>Takes off what the modification workshop fitted.</summary>
    public void CleanMod()
    {
        foreach (var extra in attachments.SelectMany(point => point.Children).ToArray())
            extra.Destroy();
    }

    /// <summary>
    /// Parts, dirt and paint are left for InitParts. Stopping comes before Rebind, because
    /// IdleAnimation itself sets animator values.
    /// </summary>
    public void Reset()
    {
        IsMoving = false;
        foreach (var animator in animators.Concat(bonnetAnimators))
            animator.Rebind();
    }

    /// <summary>
    /// Inactive nodes count too, since one set is usually hidden; otherwise dirt, paint and cracks
    /// would miss the set that is shown later.
    /// </summary>
    static T[] Under<T>(IEnumerable<Node> nodes)
        where T : Component => [.. nodes.SelectMany(node => node.GetAllInChildren<T>(includeInactive: true))];

    static void Show(IEnumerable<Node> nodes, bool shown)
    {
        foreach (var node in nodes)
            node.SetActive(shown);
    }

    void SwingBonnet(string trigger, string opposite)
    {
        foreach (var animator in bonnetAnimators)
        {
            // A trigger for the other direction may still be pending; withdrawing it keeps the
            // bonnet from swinging back after this one.
            animator.ResetTrigger(opposite);
            animator.SetTrigger(trigger);
        }
    }

    IEnumerable<Node> Parts(string tag) => OldPartDict[tag].Concat(NewPartDict[tag]);

    void PartEnable(string tag, bool enable)
    {
        // Swaps only when both sets have the tag. A car with glass in the old set alone keeps it
        // on view instead of losing it when enable is true.
        if (!OldPartDict.Contains(tag) || !NewPartDict.Contains(tag))
            return;
        Show(NewPartDict[tag], enable);
        Show(OldPartDict[tag], !enable);
    }

    /// <summary>
    /// The windows change sets with the body. Cracks are set on the glass of both sets, so this
    /// swap does not repair them.
    /// </summary>
    void BodyEnable(bool enable)
    {
        PartEnable(BodyTag, enable);
        PartEnable(GlassTag, enable);
    }

    void MendBonnet()
    {
        // Needed here because, once the flag is false, IdleAnimation no longer closes a bonnet
        // that opened on the move.
        BonnetClose();
        IsBadBonnet = false;
    }

    void BonnetParticlesEnable(bool enable)
    {
        foreach (var smoke in BonnetParticle)
            smoke.Node.SetActive(enable);
    }

    void SetDirtyProgress(float share, DirtTexture? dirt)
    {
        foreach (var body in BodyRenderers)
        {
            body.Dirt = share;
            if (dirt is not null)
                (body.DirtColor, body.PatternSeed) = (dirt.Color, dirt.Seed);
        }
    }

    void SetBreakGlass(bool isBreak)
    {
        IsGlassWorn = isBreak;
        // One seed is drawn per call and shared, so the panes of a car crack in the same pattern.
        var seed = isBreak ? Rng.Range(0, PatternCount) : 0;
        foreach (var glass in glassRenderers)
            (glass.Cracks, glass.PatternSeed) = (isBreak ? 1 : 0, seed);
    }

    void MoveAnimation()
    {
        // The first new tyre tells whether the tyres are mended; a car without new tyres counts as
        // sound. The choice is made on setting off, so tyres changed on the move show at the next
        // start.
        var soundTyres = NewPartDict[TyreTag].FirstOrDefault()?.ActiveSelf ?? true;
        SetWalk(soundTyres ? MoveNormalAnimName : MoveWobbleAnimName, true);
        if (IsBadBonnet)
            BonnetOpen();
        foreach (var sparks in ChassisParticles)
            sparks.Play();
    }

    void IdleAnimation()
    {
        StopWalkAnim();
        if (IsBadBonnet)
            BonnetClose();
        foreach (var sparks in ChassisParticles)
            sparks.Stop();
    }

    void StopWalkAnim()
    {
        // Both are cleared, because the tyres may have been swapped since the walk began.
        SetWalk(MoveNormalAnimName, false);
        SetWalk(MoveWobbleAnimName, false);
    }

    void SetWalk(string name, bool on)
    {
        foreach (var animator in animators)
            animator.SetBool(name, on);
    }
}
