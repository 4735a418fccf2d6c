using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;

namespace Engine;

/// <summary>Copies the data of one class from field to field, so that no property setter runs.</summary>
internal sealed class DataCopier
{
    private static readonly ConcurrentDictionary<Type, DataCopier> ByType = new();

    private readonly Action<object, object, Cloner> _copy;

    private DataCopier(Type type)
    {
        // Emitted, because reflection would box every value and cost several times the making of the object.
        Type[] parameters = [typeof(object), typeof(object), typeof(Cloner)];
        var method = new DynamicMethod($"Copy{type.Name}", null, parameters, type.Module, skipVisibility: true);
        ILGenerator code = method.GetILGenerator();
        foreach (FieldInfo field in DataMember.StoresOf(type))
            EmitCopy(code, field);
        code.Emit(OpCodes.Ret);
        _copy = method.CreateDelegate<Action<object, object, Cloner>>();
    }

    public static void Copy(object source, object target, Cloner cloner) =>
        ByType.GetOrAdd(source.GetType(), static type => new DataCopier(type))._copy(source, target, cloner);

    /// <summary>Whether original and clone can hold the very same value.</summary>
    public static bool IsShared(Type type) =>
        type.IsValueType || type == typeof(string) || type.IsAssignableTo(typeof(Asset));

    private static void EmitCopy(ILGenerator code, FieldInfo field)
    {
        bool isShared = IsShared(field.FieldType);
        code.Emit(OpCodes.Ldarg_1);
        if (!isShared)
            code.Emit(OpCodes.Ldarg_2);
        code.Emit(OpCodes.Ldarg_0);
        code.Emit(OpCodes.Ldfld, field);
        if (!isShared)
            code.Emit(OpCodes.Call, typeof(Cloner).GetMethod(nameof(Cloner.Translate))!);
        code.Emit(OpCodes.Stfld, field);
    }
}
