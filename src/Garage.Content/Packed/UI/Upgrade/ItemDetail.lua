-- The chosen item: what it is, what the next level gives, the road to its next look, and the price.
local Effects = require("UI/Upgrade/Effects")
local Purchase = require("UI/Upgrade/Purchase")
local Words = require("UI/Upgrade/Words")

local Detail = {}

function Detail:bind(point, onBought)
    self.point = point
    self.parts = self.node:Parts()
    self.parts.CostButton:OnClick(function()
        if Purchase.buy(self.item) then
            self:celebrate()
            onBought()
        end
    end)
end

function Detail:show(item)
    self.item = item
    self.parts.Name.Text = item:GetName()
    self.parts.Description.Text = item:GetDescription()
    self.parts.Coin.Active = not item.isDiamond
    self.parts.Diamond.Active = item.isDiamond
    self.parts.Picture:Pop()
end

function Detail:celebrate()
    GameHelper:PlaySound("ui_button_click")
    self.parts.Picture:Pop()
    self.parts.Now:Pop()
    if self.item.isUnlockLevelUp then self.parts.StagePicture:Pop() end
end

function Detail:refresh()
    local item, parts = self.item, self.parts
    parts.Level.Text = Words.text("Upgrade_LevelOf", item.level, item.maxLevel)

    local caption, now, after = Effects.describe(item, self.point)
    parts.Caption.Text = caption
    parts.Now.Text = now
    parts.Arrow.Active = after ~= nil
    parts.Next.Text = after or ""

    self:refreshStage()
    self:refreshPrice()
    self:refreshAffordable()
end

function Detail:refreshAffordable()
    self.parts.CostButton.Interactable = Purchase.affordable(self.item)
end

-- The model knows the path of the stage it is in; the other stages' paths differ only in their last number.
local function stagePath(item, stage)
    return (item:GetUnlockRewardIconPath():gsub("%d+$", stage))
end

function Detail:refreshStage()
    local item, parts = self.item, self.parts
    local stage = item.isUnlock and item:GetCurrentUnlockLevel() or 0
    local goal = item.unlockLevels[stage + 1]
    local nextLook = goal and stagePath(item, stage + 1)

    parts.Picture.Sprite = GameHelper:GetSprite(item.isUnlock and stagePath(item, stage) or item.iconPath)
    parts.StagePicture.Sprite = GameHelper:GetSprite(nextLook or "Icons/trophy")
    parts.StageBar.Progress = item.isMax and 1 or item:GetCurrentUnlockRewardProgress()
    parts.StageCount.Text = item.isUnlock and not item.isMax and item:GetCurrentUnlockRewardProgressText() or ""
    parts.StageName.Text = item.isMax and Words.text("Upgrade_Mastered")
        or nextLook and Words.text("Upgrade_NextStage", goal, Words.text(nextLook .. "_Name"))
        or Words.text("Upgrade_LastStage", item.maxLevel)
end

function Detail:refreshPrice()
    local item, parts = self.item, self.parts
    parts.Cost.Active = not item.isMax
    parts.Price.Text = Words.coins(item.cost)
    parts.Verb.Text = Words.text(item.isMax and "Upgrade_TopLevel" or item.isUnlock and "Upgrade_Upgrade" or "Upgrade_Unlock")
end

return Detail
