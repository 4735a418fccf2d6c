--- A colour with channels from 0 to 255. An alpha that is left out is 255. It serves wherever a Color is wanted.
---@field r number
---@field g number
---@field b number
---@field a number
---@field Lerp fun(a: Self, b: Self, t: number): Self # t is kept from 0 to 1.

local Color32, kit = ...
local new = kit.new
local max, min = math.max, math.min

local mix = kit.map("a, b, t", "floor(a.# + (b.# - a.#) * t)", true)
local toBytes = kit.map("color", "floor(max(0, min(color.#, 1)) * 255 + 0.5)")

kit.defaults.a = 255

function kit.operators.__eq(a, b) return a.r == b.r and a.g == b.g and a.b == b.b and a.a == b.a end

function Color32.Lerp(a, b, t)
    kit.need(t, "number")
    return (mix(a, b, max(0, min(t, 1))))
end

local Color = Engine.Color

function kit.convert(from)
    if kit.classOf(from) == Color then return toBytes(from) end
    return new(from.r, from.g, from.b, from.a or 255)
end
