--- A half line.
---@field origin Engine.Vector3
---@field direction Engine.Vector3 # It has length 1.
---@field GetPoint fun(ray: Self, distance: number): Engine.Vector3

local Ray, kit = ...
local Vector3 = Engine.Vector3

function kit.construct(_, origin, direction)
    return kit.new(Vector3.zero + origin, (Vector3.zero + direction).normalized)
end

function kit.operators.__eq(a, b) return a.origin == b.origin and a.direction == b.direction end

function Ray.GetPoint(ray, distance)
    kit.need(ray, "table", "Engine.Ray")
    kit.need(distance, "number")
    return ray.origin + ray.direction * distance
end
