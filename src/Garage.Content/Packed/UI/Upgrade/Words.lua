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

-- The game's one form for a length of time: whole seconds, then minutes.
function Words.seconds(value)
    return GameHelper:GetDuration(value)
end

function Words.percent(fraction)
    return Words.number(fraction * 100) .. "%"
end

-- Minutes and seconds, as a countdown shows them.
function Words.clock(seconds)
    seconds = math.max(0, math.floor(seconds))
    return ("%d:%02d"):format(math.floor(seconds / 60), seconds % 60)
end

return Words
