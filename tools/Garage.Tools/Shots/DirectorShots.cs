/*
 * Deals out director cards, then goes through their shop, collection, boxes and work area, mostly
 * by clicking with a simulated pointer. Buttons are found by node name, so the panel and tab that
 * hold them must be showing, and the runs of 0.9 seconds let them settle. Card 2003 ties the parts
 * together: it is assigned to a work area early on, shown in detail, and is the director in place
 * when the area's panel opens.
 */
using Garage.Collection.Directors;
using Garage.Collection.Directors.Areas;
using Garage.Collection.Directors.Panels;
using Garage.Engine.Hosting;
using Garage.Game;
using Garage.Tools.Play;
using Garage.UI.Panels;

namespace Garage.Tools.Shots;

/// <summary>The directors' shop and collection, a director up close, a work area's panel, a move, a box and its opening.</summary>
public sealed class DirectorShots : IShots
{
    public void Take(Studio studio)
    {
        var host = studio.Host.StartAfterTutorial();
        var pointer = new PointerDriver(host);
        // Leaves out every third card, so the collection has gaps. Position 0 gets 1 copy,
        // position 1 gets 2, position 3 gets 4 and position 4 gets 1 again.
        foreach (
            var (index, card) in DirectorCardManager.cardInfoDict.Values.Index().Where(card => card.Index % 3 != 2)
        )
            DirectorCardManager.UpDirectorCardNum(card.id, 1 + index % 4);
        DirectorCardManager.SetCardArea(2003, nameof(DirectorAreaType.Scenes1RepairPoint));
        GameHelper.DiamondEarn(1000);
        host.Run(2);

        Panel.Open(DirectorCardPopupPanel.PanelName);
        host.Run(0.9);
        studio.CaptureBoth("directors-shop");
        pointer.Click("table1");
        host.Run(0.9);
        studio.CaptureBoth("directors-collection");
        DirectorCardDesPopupPanel.Show(DirectorCardManager.GetDirectorCardInfo(2003)!, null);
        host.Run(0.9);
        studio.CaptureBoth("directors-details");
        Panel.Close(DirectorCardDesPopupPanel.PanelName);
        // Goes back to the tab with the boxes before they are clicked.
        pointer.Click("table2");
        host.Run(0.9);
        // These two boxes are just looked at and closed; the one after the loop is opened.
        foreach (var box in new[] { "freeBoxBtn", "mysteriousBoxBtn" })
        {
            pointer.Click(box);
            host.Run(0.9);
            studio.CaptureBoth($"directors-{box}");
            Panel.Close(DirectorBoxPopupPanel.PanelName);
            host.Run(0.6);
        }
        pointer.Click("glodBoxBtn");
        host.Run(0.9);
        pointer.Click("open3");
        host.Run(0.9);
        var opening = Panel.GetExist<DirectorCardFlipPanel>(DirectorCardFlipPanel.PanelName)!;
        // A click on the opening panel itself reveals the first card, and the skip further down
        // turns up the rest.
        pointer.Click(opening.Node);
        host.Run(1.5);
        studio.Capture("directors-opening-first", Studio.Tall);
        opening.SkipOnclik();
        host.Run(2.5);
        studio.CaptureBoth("directors-opening-all");
        // Clears whatever panels the opening left, without closing them by name, so the work area
        // starts on an empty screen.
        foreach (var open in Stage.FindAll<Panel>())
            open.Node.Destroy();
        host.Run(1);

        var area = Panel.Open<DirectorAreaPopupPanel>(DirectorAreaPopupPanel.PanelName)!;
        area.Init(2003, DirectorAreaType.Scenes1RepairPoint, null);
        host.Run(0.9);
        studio.CaptureBoth("directors-area");
        // Puts director 3001 in the first cell of the area given to 2003 above, which brings up
        // the move to be pictured.
        area.DistributionDirector(3001, area.Cells[0]);
        host.Run(0.9);
        studio.CaptureBoth("directors-move");
    }
}
