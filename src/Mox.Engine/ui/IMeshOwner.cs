namespace Engine;

/// <summary>Something whose mesh is brought up to date together with the UI, just before the frame is drawn.</summary>
internal interface IMeshOwner
{
    /// <summary>False when it has stopped running since it asked for this.</summary>
    bool RebuildMesh(GraphicMesh scratch);
}
