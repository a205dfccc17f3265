-- One item in the window's row: its picture, its level, and whether it can be bought now.
local Purchase = require("UI/Upgrade/Purchase")
local Words = require("UI/Upgrade/Words")

local Cell = {}

function Cell:bind(item, onChosen)
    self.item = item
    self.parts = self.node:Parts()
    self.parts.Picture.Sprite = GameHelper:GetSprite(item.iconPath)
    self.node:OnClick(onChosen)
end

function Cell:refresh(chosen)
    local item, parts = self.item, self.parts
    parts.Chosen.Active = chosen
    parts.Picture.Grey = not item.isUnlock
    parts.Lock.Active = not item.isUnlock
    parts.Diamond.Active = item.isDiamond and not item.isMax
    parts.Level.Text = item.isMax and Words.text("Upgrade_Max")
        or item.isUnlock and Words.text("Upgrade_Level", item.level)
        or Words.text("Upgrade_New")
    self:refreshAffordable()
end

function Cell:refreshAffordable()
    self.parts.Affordable.Active = Purchase.affordable(self.item)
end

return Cell
