-- The sheet in which item levels are bought. The game sets dataType, sceneIndex, serial and defaultItemIndex before it shows.
local Point = require("UI/Upgrade/Point")


local Window = {}

function Window:onShow()
    self.point = Point.open(self.dataType, self.sceneIndex, self.serial)
    self.header = self.node:Find("Content/Header"):Parts()
    self.header.Title.Text = self.point:title()
    self.header.Emblem.Sprite = self.point:icon()
    self.node:Find("Content/BackBtn"):OnClick(function() self:close() end)

    self.detail = self.node:Find("Content/Detail").View:Init()
    self.detail:bind(self.point, function() self:onBought() end)
    self:makeCells()
    self:choose(math.min(math.max(self.defaultItemIndex + 1, 1), #self.cells))
end

function Window:makeCells()
    local template = self.node:Find("Content/Items/Template")
    self.node:Find("Content/Items").Active = #self.point.items > 1
    self.cells = {}
    for index, item in ipairs(self.point.items) do
        local cell = template:Copy("Item" .. index).View:Init()
        cell:bind(item, function()
            GameHelper:PlaySound("ui_click")
            self:choose(index)
        end)
        self.cells[index] = cell
    end
end

function Window:choose(index)
    self.chosen = index
    local item = self.point.items[index]
    self.detail:show(item)
    SceneItemManager.instance:OnSelect(item.dataKey)
    self:onModelsChanged()
end

function Window:onBought()
    self.cells[self.chosen].parts.Level:Pop()
    -- A new stage has a new model, and the flash has to move over to it.
    SceneItemManager.instance:OnSelect(self.point.items[self.chosen].dataKey)
end

function Window:onBalanceChanged()
    for _, cell in ipairs(self.cells) do
        cell:refreshAffordable()
    end
    self.detail:refreshAffordable()
end

-- A level was bought, a bonus changed, or a boost began or ended.
function Window:onModelsChanged()
    local profit = self.point:profitText()
    self.header.Profit.Active = profit ~= nil
    self.header.ProfitText.Text = profit or ""
    self.header.TimeText.Text = self.point:timeText()
    for index, cell in ipairs(self.cells) do
        cell:refresh(index == self.chosen)
    end
    self.detail:refresh()
end

function Window:close()
    if self.window:Hide() then GameHelper:PlaySound("ui_close_popup") end
end

function Window:onLeave()
    SceneItemManager.instance:Close()
end

return Window
