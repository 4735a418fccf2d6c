namespace Village;

/// <summary>The commands' ids. Their fields are declared in Lua/src/Protocol.lua.</summary>
internal enum Command : ushort
{
    Login = 1,
    Chat = 2,
    Move = 3,
    Entered = 4,
    Left = 5,
    Kicked = 6,
    Notice = 7,
    Attack = 8,
    Wear = 9,
    Logout = 10,
}
