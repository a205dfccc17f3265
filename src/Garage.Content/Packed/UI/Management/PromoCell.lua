-- One campaign: what it does and for how long, and its price; while it runs, the time it has left.
local Words = require("UI/Upgrade/Words")

local Cell = {}

function Cell:bind(index, promo)
    self.index, self.promo = index, promo
    local parts = self.node:Parts()
    self.parts = parts
    parts.Icon.Sprite = GameHelper:GetSprite(promo.iconPath)
    parts.Name.Text = promo:GetName()
    parts.Desc.Text = promo:GetDesc()
    parts.Effect.Text = Words.text("ManageEffect", promo:GetEffectDesc())
    parts.Duration.Text = promo:GetDurationDesc()
    parts.Price.Text = promo:GetCost()
    parts.Buy:OnClick(function() self:buy() end)
end

-- The campaign is paid for here; the game only runs it.
function Cell:buy()
    if PromoManager.instance:HasActivityPromo() or not GameHelper:CoinBalanceCheck(self.promo.cost) then
        GameHelper:PlaySound("ui_click")
        return
    end
    GameHelper:CoinSpand(self.promo.cost)
    PromoManager.instance:Run(self.index)
    GameHelper:PlaySound("ui_button_click")
    self.parts.Running:Pop()
end

function Cell:refresh(running, left)
    local parts, isRunning = self.parts, running == self.index
    parts.Buy.Active = not isRunning
    parts.Running.Active = isRunning
    parts.Buy.Interactable = running < 0 and GameHelper:CoinBalanceCheck(self.promo.cost)
    if isRunning then parts.Time.Text = Words.clock(left) end
end

return Cell
