namespace Garage.Desktop.Saving;

/// <summary>File work that may fail without ending the game.</summary>
static class DiskFaults
{
    /// <returns>False if the disk was full, refused the access or held nonsense.</returns>
    public static bool Try(Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return false;
        }
    }
}
