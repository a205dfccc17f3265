-- How numbers are put to the player.
local Words = {}

function Words.text(key, ...)
    local values = { ... }
    return (GameHelper:GetLocalization(key):gsub("{(%d)}", function(index) return values[index + 1] end))
end

-- At most two decimals, and no trailing zeros.
function Words.number(value)
    return (("%.2f"):format(value):gsub("%.?0+$", ""))
end

function Words.coins(value)
    return GameHelper:GetBigNum(value)
end

function Words.seconds(value)
    return Words.text("Upgrade_Seconds", Words.number(value))
end

function Words.percent(fraction)
    return Words.number(fraction * 100) .. "%"
end

return Words
