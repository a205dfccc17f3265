-- An item's effect in the unit that its effectStyle implies.
local Words = require("UI/Upgrade/Words")

local Effects = {}

local function plain(caption, format)
    return function(effect) return Words.text(caption), format(effect) end
end

local function bonus(effect) return "+" .. Words.coins(effect) end

local function withParts(caption, partsOf)
    return function(effect, item)
        return Words.text(caption, GameHelper[partsOf](GameHelper, item.serial)), Words.coins(effect)
    end
end

-- A speed item takes its share off the full time, whatever boosts are running.
local function timeSaved(effect, item, point)
    return Words.text(point.kind.timeKey), Words.seconds(point:time() / (1 - item.effect) * (1 - effect))
end

local STYLES = {
    [2] = timeSaved,
    [4] = plain("Upgrade_ExtraPerCar", bonus),
    [5] = plain("Upgrade_PayPerJob", Words.coins),
    [6] = plain("Upgrade_Takings", Words.percent),
    [7] = plain("Upgrade_ArrivalTime", Words.seconds),
    [8] = plain("Upgrade_Speed", Words.number),
    [9] = plain("Upgrade_CarsPerTruck", Words.number),
    [10] = plain("Upgrade_Workers", Words.number),
    [11] = plain("Upgrade_JobTime", Words.seconds),
    [12] = plain("Upgrade_JobTime", Words.seconds),
    [13] = plain("Upgrade_Efficiency", Words.number),
    [14] = plain("Upgrade_PartsPerBox", Words.number),
    [15] = withParts("Upgrade_PayWithParts", "GetRepairComponent"),
    [16] = withParts("Upgrade_PayWithParts", "GetModificationComponent"),
}

local OTHER = plain("Upgrade_Effect", Words.number)

-- Answers the caption, the effect now, and the effect at the next level (nothing at the top).
function Effects.describe(item, point)
    local style = STYLES[item.effectStyle] or OTHER
    local caption, now = style(item.effect, item, point)
    if item.isMax then return caption, now end
    return caption, now, select(2, style(item.nextEffect, item, point))
end

return Effects
