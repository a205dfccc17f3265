namespace Garage.Desktop.Graphics;

/// <summary>
/// How many rows a store of squares holds: all that are needed and a spare, made more at once where more are needed,
/// and fewer once fewer have been needed for a while.
/// </summary>
/// <param name="spare">Rows held beyond those needed, so that a few more squares do not make the store again.</param>
/// <param name="timesRoomyToShrink">How many times in a row the store must be roomier than needed to be made smaller.</param>
public sealed class StoreRows(int spare, int timesRoomyToShrink)
{
    int roomyFor;
    int mostNeeded;

    public int Held { get; private set; }

    /// <summary>Says how many rows are needed this time.</summary>
    /// <returns>Whether the store must be made again, with <see cref="Held"/> rows.</returns>
    public bool Need(int needed)
    {
        if (needed + spare >= Held)
        {
            (roomyFor, mostNeeded) = (0, 0);
            if (needed <= Held)
                return false;
            Held = needed + spare;
            return true;
        }
        mostNeeded = Math.Max(mostNeeded, needed);
        if (++roomyFor < timesRoomyToShrink)
            return false;
        (Held, roomyFor, mostNeeded) = (mostNeeded + spare, 0, 0);
        return true;
    }
}
