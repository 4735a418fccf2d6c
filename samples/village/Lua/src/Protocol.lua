-- What the game and its server (samples/village/Server) say to each other. Requiring this module registers the
-- schemas and gives the commands' ids:
--
--     local Protocol = require "Protocol.lua"
--     Mox.Net.NetManager.Send(connection, Protocol.Chat, { text = "Hello" })

local Protocol = {
    Login = 1, Chat = 2, Move = 3, Entered = 4, Left = 5, Kicked = 6, Notice = 7, Attack = 8, Wear = 9, Logout = 10,
}

-- A field is {name, type}; an Array or a Struct has its own fields as a third element.
local Int32, Float32, String, Array, Struct = 5, 7, 10, 13, 14

-- The heading is in degrees about y.
local pose = { { "x", Float32 }, { "y", Float32 }, { "z", Float32 }, { "heading", Float32 } }
local player = { { "id", Int32 }, { "name", String }, { "pose", Struct, pose }, { "hat", Int32 } }

-- Attack and Logout have no fields, as their empty schemas say: a command sent without a schema is warned of.
Mox.Net.NetManager.RegisterCSCMD {
    [Protocol.Login] = { { "name", String } },
    [Protocol.Chat] = { { "text", String } },
    [Protocol.Move] = { { "pose", Struct, pose } },
    [Protocol.Attack] = {},
    [Protocol.Wear] = { { "hat", Int32 } },
    [Protocol.Logout] = {},
}

Mox.Net.NetManager.RegisterSCCMD {
    -- The error is empty on success. Time and zone are for STHelper.Init; the players are those already there;
    -- the content is the address of the content server.
    [Protocol.Login] = {
        { "error", String }, { "id", Int32 }, { "time", Int32 }, { "timezone", Int32 }, { "players", Array, player },
        { "content", String },
    },

    -- Goes to the speaker too. The text is as it was typed: do not show it as markup unchecked.
    [Protocol.Chat] = { { "id", Int32 }, { "name", String }, { "text", String } },

    -- A line of the server's own for the chat panel, in rich text.
    [Protocol.Notice] = { { "markup", String } },

    [Protocol.Move] = { { "id", Int32 }, { "pose", Struct, pose } },
    [Protocol.Attack] = { { "id", Int32 } },
    [Protocol.Wear] = { { "id", Int32 }, { "hat", Int32 } },
    [Protocol.Entered] = player,
    [Protocol.Left] = { { "id", Int32 } },

    -- The server's last word before it closes the connection.
    [Protocol.Kicked] = { { "reason", String } },
}

return Protocol
