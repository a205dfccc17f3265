-- The one guard between a click and an item's next level.
local Purchase = {}

function Purchase.affordable(item)
    if item.isMax then return false end
    if item.isDiamond then return GameHelper:DiamondBalanceCheck(item.cost) end
    return GameHelper:CoinBalanceCheck(item.cost)
end

-- Answers whether the level was bought.
function Purchase.buy(item)
    if not Purchase.affordable(item) then return false end
    if item.isDiamond then
        GameHelper:DiamondSpand(item.cost)
    else
        GameHelper:CoinSpand(item.cost)
    end
    GameHelper:ItemUpgrade(item.owner, item.serial)
    return true
end

return Purchase
