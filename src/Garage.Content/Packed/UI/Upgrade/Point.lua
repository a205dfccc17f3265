-- What the window says about a whole service point, car park, billboard or store.
local Words = require("UI/Upgrade/Words")

local Point = {}
Point.__index = Point

local PARKING, REPAIR, WASH, AD_RATE, NO_DUST, MODIFICATION, SUPER, DISASSEMBLE, WAREHOUSE = 2, 3, 4, 7, 9, 19, 21, 24, 25

local function repairTime(point)
    local function meanTime(wanted)
        local sum, count = 0, 0
        for index = 2, #point.items do
            if wanted(point.items[index]) then sum, count = sum + point.items[index].time, count + 1 end
        end
        return count > 0 and sum / count or nil
    end
    local mean = meanTime(function(item) return item.isUnlock end) or meanTime(function() return true end) or 0
    return mean * (1 - point.items[1].effect) / GameHelper:GetRepairSpeedUp(point.serial)
end

local function facade(name)
    return function(point) return GameHelper[name](GameHelper, point.scene, point.serial) end
end

local function bayProfit(point)
    local perMinute = GameHelper:GetProfitPerSec(point.dataType, point.scene, point.serial) * 60
    if perMinute <= 0 then
        return Words.text("Upgrade_NoToolsYet")
    end
    return Words.text("Upgrade_PerMinute", Words.coins(perMinute))
end

local function storeProfit(point)
    local takings = point.items[1].effect * GameHelper:GetStoreTakings(point.dataType)
    return Words.text("Upgrade_PerTill", Words.coins(takings))
end

local function partsMade(name)
    return function(point) return Words.text("Upgrade_PartsPerMinute", Words.number(facade(name)(point))) end
end

local KINDS = {
    [PARKING] = {
        icon = "parking", timeKey = "Upgrade_CheckTime", single = true,
        time = function(point) return GameHelper:GetCheckingTime(point.scene) end,
    },
    [AD_RATE] = {
        icon = "billboard", timeKey = "Upgrade_ArrivalTime", single = true,
        time = function(point) return GameHelper:GetCarSpawnTime(point.scene) end,
    },
    [REPAIR] = { icon = "wrench", timeKey = "Upgrade_JobTime", time = repairTime, profit = bayProfit },
    [WASH] = { icon = "wash", timeKey = "Upgrade_JobTime", time = facade("GetWashTime"), profit = bayProfit },
    [NO_DUST] = { icon = "spray", timeKey = "Upgrade_JobTime", time = facade("GetNoDustTime"), profit = bayProfit },
    [MODIFICATION] = { icon = "workshop", timeKey = "Upgrade_JobTime", time = facade("GetModificationTime"), profit = bayProfit },
    [SUPER] = { icon = "super", timeKey = "Upgrade_JobTime", time = facade("GetSuperTime"), profit = bayProfit },
    [DISASSEMBLE] = { icon = "parts", timeKey = "Upgrade_ArrivalTime", time = facade("GetTrailerSpawnTime"), profit = partsMade("GetDisassembleSpeed") },
    [WAREHOUSE] = {
        icon = "parts", timeKey = "Upgrade_JobTime", profit = partsMade("GetCarPartMachineSpeed"),
        time = function() return GameHelper:GetWarehouseServerBaseTime() end,
    },
}

local STORE_ICONS = { [14] = "restaurant", [15] = "canteen", [16] = "fuel", [32] = "fuel" }

local function store(dataType)
    return {
        icon = STORE_ICONS[dataType] or "shop", timeKey = "Upgrade_FillTime", profit = storeProfit,
        time = function() return GameHelper:GetStoreIncomeTime(dataType) end,
    }
end

function Point.open(dataType, scene, serial)
    local kind = KINDS[dataType] or store(dataType)
    if kind.single then serial = 1 end
    return setmetatable({
        kind = kind, dataType = dataType, scene = scene, serial = serial,
        items = GameHelper:GetUpgradeModels(dataType, scene, serial) or {},
    }, Point)
end

function Point:title() return GameHelper:GetParkTile(self.dataType, self.serial) end

function Point:icon() return GameHelper:GetSprite("Icons/" .. self.kind.icon) end

function Point:time() return self.kind.time(self) end

function Point:timeText() return Words.text(self.kind.timeKey .. "_Is", Words.seconds(self:time())) end

-- Nothing for places that earn no money of their own.
function Point:profitText() return self.kind.profit and self.kind.profit(self) end

return Point
