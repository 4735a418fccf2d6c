namespace Engine;

/// <summary>What a path names, without following a link.</summary>
internal enum FileKind
{
    None,
    Plain,
    Folder,

    /// <summary>A link, a pipe, a device or a socket: a name that another thing can stand behind.</summary>
    Other,
}
