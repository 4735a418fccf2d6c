--- A rotation. Angles are in degrees; Euler angles are applied z, x, y.
--- a * b turns by b and then by a; a * vector turns the vector.
---@field x number
---@field y number
---@field z number
---@field w number
---@field eulerAngles Engine.Vector3 # Each from 0 up to 360.
---@field normalized Self
---@field identity Self
---@field Euler fun(x: number|Engine.Vector3, y?: number, z?: number): Self # Takes three angles, or a vector of them.
---@field AngleAxis fun(angle: number, axis: Engine.Vector3): Self
---@field LookRotation fun(forward: Engine.Vector3, up?: Engine.Vector3): Self # Turns +z forward, and +y toward up.
---@field Inverse fun(q: Self): Self
---@field Dot fun(a: Self, b: Self): number
---@field Angle fun(a: Self, b: Self): number
---@field Slerp fun(a: Self, b: Self, t: number): Self # Turns from a to b the short way, at an even pace.
---@field Lerp fun(a: Self, b: Self, t: number): Self # The same as Slerp.
---@operator mul(Self): Self
---@operator mul(Engine.Vector3): Engine.Vector3

local Quaternion, kit = ...
local new, need, operators, properties = kit.new, kit.need, kit.operators, kit.properties
local abs, acos, asin, atan2, cos, sin = math.abs, math.acos, math.asin, math.atan2, math.cos, math.sin
local deg, max, min, rad, sqrt = math.deg, math.max, math.min, math.rad, math.sqrt
local Vector3 = Engine.Vector3

local dot = kit.sum("a, b", "a.# * b.#")
local blend = kit.map("a, s, b, t", "a.# * s + b.# * t")

kit.defaults.w = 1
Quaternion.Dot = kit.sum("a, b", "a.# * b.#", true)

function kit.constants.identity() return new(0, 0, 0, 1) end

function properties.normalized(q)
    local length = sqrt(dot(q, q))
    return length > 0 and blend(q, 1 / length, q, 0) or Quaternion.identity
end

function operators.__mul(a, b)
    need(a, "table", "Engine.Quaternion")
    need(b, "table", "Engine.Quaternion or Engine.Vector3")
    if not b.w then
        local axis, v = Vector3(a.x, a.y, a.z), Vector3(b.x, b.y, b.z)
        local twist = axis:Cross(v) * 2
        return v + twist * a.w + axis:Cross(twist)
    end
    return new(
        a.w * b.x + a.x * b.w + a.y * b.z - a.z * b.y,
        a.w * b.y + a.y * b.w + a.z * b.x - a.x * b.z,
        a.w * b.z + a.z * b.w + a.x * b.y - a.y * b.x,
        a.w * b.w - a.x * b.x - a.y * b.y - a.z * b.z)
end

function operators.__eq(a, b) return abs(dot(a, b)) > 1 - 1e-6 end

function Quaternion.AngleAxis(angle, axis)
    need(angle, "number")
    need(axis, "table", "Engine.Vector3")
    local unit, half = Vector3(axis.x, axis.y, axis.z).normalized, rad(angle) / 2
    return new(unit.x * sin(half), unit.y * sin(half), unit.z * sin(half), cos(half)).normalized
end

function Quaternion.Euler(x, y, z)
    if type(x) == "table" then x, y, z = x.x, x.y, x.z end
    need(x, "number")
    need(y, "number")
    need(z, "number")
    x, y, z = rad(x) / 2, rad(y) / 2, rad(z) / 2
    return new(0, sin(y), 0, cos(y)) * new(sin(x), 0, 0, cos(x)) * new(0, 0, sin(z), cos(z))
end

function Quaternion.LookRotation(forward, up)
    need(forward, "table", "Engine.Vector3")
    local pitch = -atan2(forward.y, sqrt(forward.x ^ 2 + forward.z ^ 2))
    local level = Quaternion.Euler(deg(pitch), deg(atan2(forward.x, forward.z)), 0)
    if not up then return level end

    local seenUp = level:Inverse() * up
    return level * Quaternion.Euler(0, 0, deg(atan2(-seenUp.x, seenUp.y)))
end

function Quaternion.Inverse(q)
    need(q, "table", "Engine.Quaternion")
    return new(-q.x, -q.y, -q.z, q.w)
end

function Quaternion.Angle(a, b) return deg(2 * acos(min(abs(Quaternion.Dot(a, b)), 1))) end

function Quaternion.Slerp(a, b, t)
    need(t, "number")
    t = max(0, min(t, 1))
    local cosine = Quaternion.Dot(a, b)
    local sign, angle = cosine < 0 and -1 or 1, acos(min(abs(cosine), 1))
    if angle < 1e-4 then return blend(a, 1 - t, b, sign * t).normalized end
    return blend(a, sin((1 - t) * angle), b, sign * sin(t * angle)).normalized
end

function Quaternion.Lerp(a, b, t) return (Quaternion.Slerp(a, b, t)) end

local function turn(radians)
    local degrees = deg(radians) % 360
    return degrees > 360 - 1e-4 and 0 or degrees
end

function properties.eulerAngles(q)
    local x, y, z, w, norm = q.x, q.y, q.z, q.w, dot(q, q)
    local sinPitch = 2 * (w * x - y * z) / norm
    if abs(sinPitch) > 1 - 1e-9 then return Vector3(sinPitch > 0 and 90 or 270, turn(2 * atan2(y, w)), 0) end
    return Vector3(
        turn(asin(sinPitch)),
        turn(atan2(2 * (w * y + x * z), norm - 2 * (x * x + y * y))),
        turn(atan2(2 * (w * z + x * y), norm - 2 * (x * x + z * z))))
end
