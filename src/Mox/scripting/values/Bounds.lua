--- A box aligned with the axes, given by its least and its greatest corner.
---@field min Engine.Vector3
---@field max Engine.Vector3
---@field center Engine.Vector3
---@field size Engine.Vector3
---@field extents Engine.Vector3 # Half of the size.
---@field Contains fun(box: Self, point: Engine.Vector3): boolean

local Bounds, kit = ...
local properties, Vector3 = kit.properties, Engine.Vector3

function kit.construct(_, min, max) return kit.new(Vector3.zero + min, Vector3.zero + max) end

function kit.operators.__eq(a, b) return a.min == b.min and a.max == b.max end

function properties.center(box) return (box.min + box.max) / 2 end
function properties.size(box) return box.max - box.min end
function properties.extents(box) return box.size / 2 end

function Bounds.Contains(box, point)
    kit.need(box, "table", "Engine.Bounds")
    kit.need(point, "table", "Engine.Vector3")
    local min, max = box.min, box.max
    return point.x >= min.x and point.y >= min.y and point.z >= min.z
        and point.x <= max.x and point.y <= max.y and point.z <= max.z
end
