/*
 * Lists the active missions and lets the player claim them. Setup must come first: it stores the
 * manager, subscribes to its Refreshed event and draws the rows. RefreshCellData then matches the
 * rows to the missions by position, so one row may show different missions over time.
 */
using Garage.Game;
using Garage.UI;
using Garage.UI.Panels;

namespace Garage.Missions;

/// <summary>The active missions, a row for each.</summary>
public sealed class TaskPanel : DialogPanel
{
    readonly List<TaskCell> cells = [];
    readonly DoubleClickGuard claims = new();
    MissionManager m_MissionMgr = null!;

    public required Template taskCellPrefab { get; init; }
    public required Node Rows { get; init; }

    /// <summary>Shown in place of the rows when no mission is left.</summary>
    public required Node AllDone { get; init; }

    List<MissionModel> models => m_MissionMgr.activeMissions;

    public void Setup(MissionManager missionMgr)
    {
        m_MissionMgr = missionMgr;
        m_MissionMgr.Refreshed.Add(RefreshCellData, owner: this);
        RefreshCellData();
    }

    public void RefreshCellData()
    {
        // Rows are added when short but never removed; with three rows and one mission, two are
        // hidden for later use.
        while (cells.Count < models.Count)
        {
            var cell = taskCellPrefab.Instantiate<TaskCell>(Rows);
            // The handler keeps the row, not the mission, so a click claims whatever the row shows
            // at that moment.
            cell.m_ReceiveBtn.Clicked.Add(() => OnClickedReceiveButton(cell));
            cells.Add(cell);
        }
        for (var index = 0; index < cells.Count; index++)
        {
            cells[index].Node.SetActive(index < models.Count);
            if (index >= models.Count)
                continue;
            // The description and the count must be set before SetData, which copies them into the
            // row.
            SetModelDescription(models[index]);
            SetModelCurrentData(models[index]);
            cells[index].SetData(models[index]);
            cells[index].DashedLineActive(index < models.Count - 1);
        }
        AllDone.SetActive(models.Count == 0);
    }

    void SetModelDescription(MissionModel model)
    {
        if (model.description == "")
            model.description = m_MissionMgr.GetMissionDescription(model);
    }

    void SetModelCurrentData(MissionModel model) => model.current = m_MissionMgr.GetStatus(model);

    // The next mission moves up under the pointer at once, and may be fulfilled too.
    void OnClickedReceiveButton(TaskCell cell)
    {
        // The guard is asked first, so a rejected click never reaches Claim. The sound plays just
        // for a claim that succeeds.
        if (claims.Accept() && m_MissionMgr.Claim(cell.m_Model))
            UiSounds.Play(GameConstant.Sound_Upgrade);
    }
}
