--- A colour with channels from 0 to 1. An alpha that is left out is 1.
---@field r number
---@field g number
---@field b number
---@field a number
---@field red Self
---@field green Self
---@field blue Self
---@field yellow Self
---@field cyan Self
---@field magenta Self
---@field gray Self
---@field black Self
---@field white Self
---@field clear Self
---@field Lerp fun(a: Self, b: Self, t: number): Self # t is kept from 0 to 1.
---@operator add(Self): Self
---@operator sub(Self): Self
---@operator mul(number|Self): Self
---@operator div(number): Self

local Color, kit = ...
local new, map, operators, need = kit.new, kit.map, kit.operators, kit.need
local max, min, type = math.max, math.min, type

local CHECKED = true

local scale, multiply = map("color, factor", "color.# * factor"), map("a, b", "a.# * b.#", CHECKED)
local mix = map("a, b, t", "a.# + (b.# - a.#) * t", CHECKED)
local distanceSquared = kit.sum("a, b", "(a.# - b.#) ^ 2")

kit.defaults.a = 1

operators.__add = map("a, b", "a.# + b.#", CHECKED)
operators.__sub = map("a, b", "a.# - b.#", CHECKED)
operators.__div = map("color, divisor", "color.# / divisor", CHECKED)

function operators.__mul(a, b)
    if type(b) == "number" then return scale(a, b) end
    if type(a) == "number" then return scale(b, a) end
    need(a, "table", "number or Engine.Color")
    need(b, "table", "number or Engine.Color")
    return (multiply(a, b))
end

function operators.__eq(a, b) return distanceSquared(a, b) < 1e-10 end

function Color.Lerp(a, b, t)
    need(t, "number")
    return (mix(a, b, max(0, min(t, 1))))
end

local function constant(name, r, g, b, a)
    kit.constants[name] = function() return new(r, g, b, a or 1) end
end

constant("red", 1, 0, 0)
constant("green", 0, 1, 0)
constant("blue", 0, 0, 1)
constant("yellow", 1, 235 / 255, 4 / 255)
constant("cyan", 0, 1, 1)
constant("magenta", 1, 0, 1)
constant("gray", 0.5, 0.5, 0.5)
constant("black", 0, 0, 0)
constant("white", 1, 1, 1)
constant("clear", 0, 0, 0, 0)

local Color32 = Engine.Color32

function kit.convert(from)
    if kit.classOf(from) == Color32 then return scale(from, 1 / 255) end
    return new(from.r, from.g, from.b, from.a or 1)
end
