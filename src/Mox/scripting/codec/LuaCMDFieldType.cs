namespace Mox.Lua;

/// <summary>The type codes of a schema. A field with any other code is kept, and sent and read as nothing.</summary>
internal enum LuaCMDFieldType
{
    Int8 = 1,
    UInt8 = 2,
    Int16 = 3,
    UInt16 = 4,
    Int32 = 5,
    UInt32 = 6,
    Float32 = 7,
    Int64 = 8,
    Float64 = 9,
    String = 10,
    Bytes = 11,
    LongBytes = 12,

    /// <summary>A 16-bit count, then the child fields once for each element.</summary>
    Array = 13,

    /// <summary>The child fields, with nothing around them.</summary>
    Struct = 14,

    Int32Array = 15,
    Int8Array = 16,
    Float32Array = 17,
    StringArray = 18,

    /// <summary>A variable-length unsigned integer.</summary>
    UIntV = 19,

    /// <summary>Another command: a 32-bit length of the rest, a 16-bit id, and a body by that id's schema.</summary>
    SubCMD = 20,
}
