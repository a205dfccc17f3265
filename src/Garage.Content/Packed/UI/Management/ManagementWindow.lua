-- The management window: the garage at a glance, and the advertising campaigns. The game sets sceneIndex, and
-- pageIndex when it opens a page of its own choosing; "Switch/PROMO" turns to the campaigns.
local Words = require("UI/Upgrade/Words")

local Window = {}

local PAGES = { "GARAGE", "PROMO" }
local REFRESH_SECONDS = 0.5

function Window:onShow()
    local content = self.node:Find("Content")
    content:Find("BackBtn"):OnClick(function() self:close() end)
    self.pages = { GARAGE = content:Find("Pages/Garage"), PROMO = content:Find("Pages/Promo") }
    self.tabs = {}
    for _, name in ipairs(PAGES) do
        local tab = content:Find("Switch/" .. name)
        tab:OnClick(function() self:turnTo(name) end)
        self.tabs[name] = tab:Parts()
    end
    self.pages.GARAGE:Find("Running/Browse"):OnClick(function() self:turnTo("PROMO") end)
    self.promo = self.pages.PROMO.View:Init()
    self.promo:bind(self.sceneIndex)
    self.elapsed = 0
    self:turnTo(PAGES[(self.pageIndex or 0) + 1] or "GARAGE", true)
end

function Window:turnTo(name, quietly)
    if not quietly and name ~= self.page then GameHelper:PlaySound("ui_click") end
    self.page = name
    for page, node in pairs(self.pages) do
        node.Active = page == name
        self.tabs[page].Selected.Active = page == name
    end
    self:refresh()
end

function Window:refresh()
    if self.page == "PROMO" then
        self.promo:refresh()
    else
        self:refreshGarage()
    end
end

function Window:refreshGarage()
    local page, scene = self.pages.GARAGE, self.sceneIndex
    local perMinute = GameHelper:GetGlobalProfitPerSec(scene) * 60
    page:Find("Income/Text").Text = Words.text("ManagePerMinute", Words.coins(perMinute))
    page:Find("Customers/Text").Text = Words.text("ManagePerMinute", Words.number(GameHelper:GetCustomersPerMinute(scene)))
    page:Find("Campaigns/Text").Text = tostring(PromoManager.instance:GetPromoTatleCount())
    local running = PromoManager.instance:GetActivityPromo()
    page:Find("Running/Now/Icon").Sprite = GameHelper:GetSprite(running and running.iconPath or "Icons/billboard")
    page:Find("Running/Now/Text").Text = running
        and Words.text("ManageRunningNow", running:GetName(), Words.clock(PromoManager.instance:CurrentPromoTimeRemaining()))
        or Words.text("ManageNoCampaign")
end

function Window:update(delta)
    self.elapsed = self.elapsed + delta
    if self.elapsed < REFRESH_SECONDS then return end
    self.elapsed = 0
    self:refresh()
end

function Window:onPromoChanged() self:refresh() end

function Window:onBalanceChanged() self:refresh() end

function Window:close()
    if self.window:Hide() then GameHelper:PlaySound("ui_close_popup") end
end

return Window
