using Garage.UI.Panels;
using Garage.UI.Widgets.Paging;

namespace Garage.Missions.Quests;

/// <summary>Today's quests in a list, each with its objectives and what it pays.</summary>
public sealed class DailyQuestPanel : DialogPanel
{
    public required ScrollList questList { get; init; }

    protected override void OnOpen()
    {
        base.OnOpen();
        questList.itemCount = QuestManager.instance.dailyQuests.Count;
    }
}
