namespace Mox.CPNT;

/// <summary>Names assets that a template needs although nothing else in it refers to them.</summary>
internal sealed class MoxDependencies : Component
{
    public EngineObject?[] objs = [];
}
