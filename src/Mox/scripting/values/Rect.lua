--- A rectangle, given by its bottom-left corner and its size.
---@field x number
---@field y number
---@field width number
---@field height number
---@field xMin number
---@field yMin number
---@field xMax number
---@field yMax number
---@field min Engine.Vector2
---@field max Engine.Vector2
---@field size Engine.Vector2
---@field center Engine.Vector2
---@field FromCorners fun(min: Engine.Vector2, max: Engine.Vector2): Self
---@field Contains fun(rect: Self, point: Engine.Vector2): boolean # Of the edges, the left and bottom ones are inside.
---@field Overlaps fun(a: Self, b: Self): boolean # Rectangles that only touch do not overlap.

local Rect, kit = ...
local need, properties, Vector2 = kit.need, kit.properties, Engine.Vector2

function kit.operators.__eq(a, b) return a.min == b.min and a.size == b.size end

function properties.xMin(rect) return rect.x end
function properties.yMin(rect) return rect.y end
function properties.xMax(rect) return rect.x + rect.width end
function properties.yMax(rect) return rect.y + rect.height end
function properties.min(rect) return Vector2(rect.x, rect.y) end
function properties.max(rect) return Vector2(rect.xMax, rect.yMax) end
function properties.size(rect) return Vector2(rect.width, rect.height) end
function properties.center(rect) return rect.min + rect.size / 2 end

function Rect.FromCorners(min, max)
    need(min, "table", "Engine.Vector2")
    need(max, "table", "Engine.Vector2")
    return kit.new(min.x, min.y, max.x - min.x, max.y - min.y)
end

function Rect.Contains(rect, point)
    need(rect, "table", "Engine.Rect")
    need(point, "table", "Engine.Vector2")
    return point.x >= rect.x and point.x < rect.xMax and point.y >= rect.y and point.y < rect.yMax
end

function Rect.Overlaps(a, b)
    need(a, "table", "Engine.Rect")
    need(b, "table", "Engine.Rect")
    return b.xMax > a.x and b.x < a.xMax and b.yMax > a.y and b.y < a.yMax
end
