--- A point or a direction. Where vectors of different sizes meet, a component that one of them lacks counts as 0.
--- Two that differ by less than 0.00001 are equal.
---@field x number
---@field y number
---@field z number
---@field w number
---@field magnitude number
---@field sqrMagnitude number
---@field normalized Self # The same direction with length 1; zero if there is none.
---@field zero Self
---@field one Self
---@field right Self
---@field left Self
---@field up Self
---@field down Self
---@field forward Self
---@field back Self
---@field Dot fun(a: Self, b: Self): number
---@field Cross fun(a: Self, b: Self): Self
---@field Scale fun(a: Self, b: Self): Self # Multiplies component by component.
---@field Distance fun(a: Self, b: Self): number
---@field Angle fun(a: Self, b: Self): number # In degrees, 0 to 180.
---@field Lerp fun(a: Self, b: Self, t: number): Self # t is kept from 0 to 1.
---@field LerpUnclamped fun(a: Self, b: Self, t: number): Self
---@field MoveTowards fun(from: Self, to: Self, step: number): Self # Goes at most so far, never past the target.
---@operator add(Self): Self
---@operator sub(Self): Self
---@operator mul(number|Self): Self
---@operator div(number): Self
---@operator unm: Self

local Vector, kit = ...
local new, map, sum, need = kit.new, kit.map, kit.sum, kit.need
local operators, properties, constants = kit.operators, kit.properties, kit.constants
local acos, deg, max, min, sqrt, type = math.acos, math.deg, math.max, math.min, math.sqrt, type

local TOLERANCE = 1e-5
local CHECKED = true
local FACTOR = "number or " .. kit.name

local scale, divide = map("v, factor", "v.# * factor"), map("v, divisor", "v.# / divisor")
local lengthSquared = sum("v", "v.# * v.#")
local distanceSquared = sum("a, b", "(a.# - (b.# or 0)) ^ 2", CHECKED)
local mix = map("a, b, t", "a.# + ((b.# or 0) - a.#) * t")
local widen = map("v", "v.# or 0")

Vector.Dot = sum("a, b", "a.# * (b.# or 0)", CHECKED)
Vector.Scale = map("a, b", "a.# * (b.# or 0)", CHECKED)
Vector.LerpUnclamped = map("a, b, t", "a.# + ((b.# or 0) - a.#) * t", CHECKED)

operators.__add = map("a, b", "a.# + (b.# or 0)", CHECKED)
operators.__sub = map("a, b", "a.# - (b.# or 0)", CHECKED)
operators.__unm = map("v", "0 - v.#")
operators.__div = map("v, divisor", "v.# / divisor", CHECKED)

function operators.__mul(a, b)
    if type(b) == "number" then return scale(a, b) end
    if type(a) == "number" then return scale(b, a) end
    need(a, "table", FACTOR)
    need(b, "table", FACTOR)
    return (Vector.Scale(a, b))
end

function operators.__eq(a, b) return distanceSquared(a, b) < TOLERANCE ^ 2 end

properties.sqrMagnitude = lengthSquared

function properties.magnitude(v) return sqrt(lengthSquared(v)) end

function properties.normalized(v)
    local length = sqrt(lengthSquared(v))
    return length > TOLERANCE and divide(v, length) or constants.zero()
end

function Vector.Distance(a, b) return sqrt(distanceSquared(a, b)) end

function Vector.Lerp(a, b, t)
    need(t, "number")
    return (Vector.LerpUnclamped(a, b, max(0, min(t, 1))))
end

function Vector.MoveTowards(from, to, step)
    need(step, "number")
    local distance = Vector.Distance(from, to)
    return (distance <= step or distance == 0) and widen(to) or mix(from, to, step / distance)
end

function Vector.Angle(a, b)
    local dot = Vector.Dot(a, b)
    local lengths = sqrt(lengthSquared(a) * lengthSquared(widen(b)))
    return lengths == 0 and 0 or deg(acos(max(-1, min(dot / lengths, 1))))
end

local function constant(name, x, y, z, w)
    constants[name] = function() return new(x, y, z, w) end
end

constant("zero", 0, 0, 0, 0)
constant("one", 1, 1, 1, 1)
constant("right", 1, 0, 0, 0)
constant("left", -1, 0, 0, 0)
constant("up", 0, 1, 0, 0)
constant("down", 0, -1, 0, 0)

if #kit.fields == 3 then
    constant("forward", 0, 0, 1)
    constant("back", 0, 0, -1)

    function Vector.Cross(a, b)
        need(a, "table", kit.name)
        need(b, "table", kit.name)
        return new(a.y * b.z - a.z * b.y, a.z * b.x - a.x * b.z, a.x * b.y - a.y * b.x)
    end
end

-- A rectangle and a rotation have an x and a y too, but handing one over as a vector is a mistake.
local VECTORS = { [Engine.Vector2] = true, [Engine.Vector3] = true, [Engine.Vector4] = true }

function kit.convert(from)
    return VECTORS[kit.classOf(from) or Vector] and from.x and from.y and widen(from)
end
