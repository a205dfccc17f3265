-- The promotion page: one row for each campaign, made from the hidden row "Template".
local View = {}

function View:bind(scene)
    self.scene = scene
    local template = self.node:Find("Template")
    self.cells = {}
    for index, promo in ipairs(GameHelper:GetPromoConfigs()) do
        local cell = template:Copy("Promo" .. index).View:Init()
        cell:bind(index - 1, promo)
        self.cells[index] = cell
    end
end

function View:refresh()
    local running = GameHelper:GetActivityPromoIndex()
    local left = PromoManager.instance:CurrentPromoTimeRemaining()
    for _, cell in ipairs(self.cells) do
        cell:refresh(running, left)
    end
end

return View
