/*
 * Checks each named group when the component starts, downloads those that still miss bytes, and
 * records each success in a static set that outlives the component. Two arrays, indexed like
 * groupNames, hold each group's state and its current download. Every outcome passes through
 * Finish, which then looks at the whole state array to report how the round ended. A retry sends
 * the failed groups down the same path again.
 */
using Garage.Platform.Analytics;

namespace Garage.Platform.Downloads;

/// <summary>Makes sure at start that some groups of content are on the device, and tells which are.</summary>
public sealed class DownloadManager : Component
{
    /// <summary>
    /// A download at half its progress counts as 0.45 of its group. The last tenth is added when
    /// Finish marks the group as done.
    /// </summary>
    const float ShareBeforeDone = 0.9f;

    static readonly HashSet<string> DownloadedGroups = [];

    State[] downloadStates = [];
    ContentOperation?[] downloadPackageAsync = [];
    /// <summary>
    /// Set when all groups have succeeded, so that one component logs the success event once.
    /// </summary>
    bool isLoading;

    enum State
    {
        Failed = -1,
        Running = 0,
        Done = 1,
    }

    public required string[] groupNames { get; init; }

    public static bool HasDownloadCompleted(string group) => DownloadedGroups.Contains(group);

    public static void SetDownloadedGroup(string group) => DownloadedGroups.Add(group);

    /// <summary>
    /// Averages over the groups, not over their bytes: one group done and another at half progress
    /// give (1 + 0.45) / 2 = 0.725. An empty list of groups counts as complete, while named groups
    /// give 0 until OnStarted has filled the arrays.
    /// </summary>
    public float GetRate()
    {
        var sum = 0f;
        for (var seq = 0; seq < downloadStates.Length; seq++)
            sum += downloadStates[seq] switch
            {
                State.Done => 1,
                State.Running => ShareBeforeDone * (downloadPackageAsync[seq]?.Progress ?? 0),
                _ => 0,
            };
        return groupNames.Length == 0 ? 1 : sum / groupNames.Length;
    }

    public void OnClickedRetryButton()
    {
        for (var seq = 0; seq < downloadStates.Length; seq++)
            if (downloadStates[seq] == State.Failed)
                DownloadGroup(seq);
    }

    protected override void OnCreated() => Stage.Keep(Node);

    protected override void OnStarted()
    {
        downloadStates = new State[groupNames.Length];
        downloadPackageAsync = new ContentOperation?[groupNames.Length];
        for (var seq = 0; seq < groupNames.Length; seq++)
            DownloadGroup(seq);
        VaRuvadorur.LogEvent("Down", "star", 1);
    }

    void DownloadGroup(int seq)
    {
        // The state is set before the query starts because a running group holds back
        // CheckAllCompleted. Clearing the old operation makes a retried group count as 0 during
        // its size query.
        downloadStates[seq] = State.Running;
        downloadPackageAsync[seq] = null;
        CheckDownloadSizeAsync(seq, groupNames[seq]);
    }

    void CheckDownloadSizeAsync(int seq, string groupName) =>
        PlatformServices.Content.GetDownloadSize(groupName).Completed += query =>
        {
            // A query that succeeds with size 0 means that nothing is missing, so the group is
            // done without a download. A failed query marks the group as failed.
            if (query is { Succeeded: true, Size: > 0 })
                DownloadPackageAsync(seq, groupName);
            else
                Finish(seq, query.Succeeded);
        };

    void DownloadPackageAsync(int seq, string groupName)
    {
        var download = downloadPackageAsync[seq] = PlatformServices.Content.Download(groupName);
        download.Completed += _ => Finish(seq, download.Succeeded);
    }

    void Finish(int seq, bool succeeded)
    {
        downloadStates[seq] = succeeded ? State.Done : State.Failed;
        if (succeeded)
            SetDownloadedGroup(groupNames[seq]);
        CheckAllCompleted();
    }

    void CheckAllCompleted()
    {
        if (downloadStates.Contains(State.Running))
            return;

        if (downloadStates.Contains(State.Failed))
            VaRuvadorur.LogEvent("Down", "fail", 1);
        else if (!isLoading)
        {
            isLoading = true;
            VaRuvadorur.LogEvent("Down", "success", 1);
        }
    }
}
