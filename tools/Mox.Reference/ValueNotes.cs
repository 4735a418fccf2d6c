using System.Text;
using Mox.Lua;

namespace Mox.Reference;

/// <summary>The entry of a value class, which is written at the head of its Lua source.</summary>
internal static class ValueNotes
{
    private const string Field = "---@field ";

    /// <exception cref="InvalidDataException">The source defines a function that its head does not mention.</exception>
    public static string[] Of(BoundClass entry)
    {
        IValueConverter value = entry.Description.Value!;
        string[] head =
        [
            .. Encoding.UTF8.GetString(value.ReadSource()).Replace("Self", entry.Name).Split('\n')
                .TakeWhile(line => line.StartsWith("---")),
        ];
        Dictionary<string, string> fields = head.Where(line => line.StartsWith(Field))
            .Select(line => line.Split(' ')).ToDictionary(words => words[1], words => words[2]);
        string[] lacking = CompareWithClass(entry, [.. fields.Keys]);
        string parameters = string.Join(", ", value.Fields.Select(name => $"{name}?: {fields[name]}"));
        return
        [
            .. head.Where(line => !line.StartsWith("---@")),
            $"---@class {entry.Name}",
            .. head.Where(line => line.StartsWith("---@") && !lacking.Any(name => line.StartsWith($"{Field}{name} "))),
            $"---@overload fun({parameters}): {entry.Name}",
            $"{entry.Name} = {{}}",
        ];
    }

    /// <summary>Gives the fields that this class lacks: the three sizes of vector share one source.</summary>
    private static string[] CompareWithClass(BoundClass entry, string[] fields)
    {
        using var state = new LuaState();
        state.Classes.Register(BindEngine.GetBindList());
        object blank = Activator.CreateInstance(entry.Type)!;
        ScriptFunction has = state.Compile("local class, value, name = ... return class[name] or value[name]");
        string[] lacking = [.. fields.Where(name => has.Call(entry.Type, blank, name) is null)];

        var table = (ScriptTable)state.Compile("return ...").Call(entry.Type)!;
        return table.Select(pair => (string)pair.Key).Except(fields).FirstOrDefault() is { } unmentioned
            ? throw new InvalidDataException($"{entry.Name}.{unmentioned} needs a line at the head of its source.")
            : lacking;
    }
}
