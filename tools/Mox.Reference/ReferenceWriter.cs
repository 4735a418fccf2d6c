/*
 * Builds the whole definition file in memory, as a list of lines that is joined at the end.
 * WriteAll takes the listed classes in order, declares the tables that enclose each name, and then
 * hands the class to ValueNotes, WriteEnumeration or WriteClass. Type names come from LuaTypes and
 * texts from Summaries. The lines and the set of declared tables grow during a run, so Write makes
 * a new writer for each call.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Mox.Reference;

/// <summary>Writes the binding lists as a Lua definition file, which people and their editors can both read.</summary>
internal sealed class ReferenceWriter
{
    private const int SummaryWidth = 112;

    /// <summary>
    /// Lua cannot parse these as plain names. A parameter called end becomes end_, and a field of
    /// that name is written as ["end"].
    /// </summary>
    private static readonly string[] Keywords =
        "and break do else elseif end false for function if in local nil not or repeat return then true until while"
            .Split(' ');

    private readonly List<string> _lines = [];
    /// <summary>
    /// Full names of the tables declared so far, both namespaces and classes, so that
    /// DeclareNamespaces does not declare one again.
    /// </summary>
    private readonly HashSet<string> _tables = [];

    public static string Write() => new ReferenceWriter().WriteAll();

    private static string NameOf(ParameterInfo parameter) => ScriptMember.TakesAnyNumber(parameter) ? "..."
        : Keywords.Contains(parameter.Name) ? parameter.Name + "_"
        : parameter.Name!;

    private static string Declared(ParameterInfo parameter) => NameOf(parameter) + (parameter.IsOptional ? "?" : "");

    /// <summary>
    /// The search starts at the base and passes over unlisted classes. For a generic parameter,
    /// BaseType is its class constraint, which lets WriteMethod use this too.
    /// </summary>
    private static string BaseOf(Type type) =>
        ScriptSurface.Nearest(type.BaseType) is { } entry ? $" : {entry.Name}" : "";

    /// <summary>
    /// The "#" sets the text apart from the type before it, and is left out when there is no text.
    /// </summary>
    private static string Remark(string text) => string.IsNullOrWhiteSpace(text) ? "" : $" # {text.Trim()}";

    /// <summary>
    /// An enum value is given as its number, and the invariant culture keeps 0.5 from becoming 0,5
    /// on some systems.
    /// </summary>
    private static string Literal(object? value) => value switch
    {
        string text => $"\"{text}\"",
        bool truth => truth ? "true" : "false",
        Enum named => named.ToString("D"),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture)!,
    };

    private string WriteAll()
    {
        Add("---@meta", "-- Every class that scripts see. tools/Mox.Reference writes this from the summaries.");
        foreach (BoundClass entry in ScriptSurface.Classes)
        {
            DeclareNamespaces(entry.Name);
            Add("");
            // The value test comes first because such a class takes its entry from the head of its
            // Lua source, not from reflection.
            if (entry.Description.Value is not null)
                Add(ValueNotes.Of(entry));
            else if (entry.Type.IsEnum)
                WriteEnumeration(entry);
            else
                WriteClass(entry);
            _tables.Add(entry.Name);
        }

        // A fixed line break, rather than the system's own, gives the same text everywhere, which
        // the exact comparison of --check relies on.
        return string.Join('\n', _lines) + '\n';
    }

    private void DeclareNamespaces(string name)
    {
        // Takes each prefix that ends before a dot: for A.B.C it declares A, then A.B. The full
        // name is left to the code that writes the class.
        for (int dot = name.IndexOf('.'); dot >= 0; dot = name.IndexOf('.', dot + 1))
        {
            if (_tables.Add(name[..dot]))
                Add("", $"{name[..dot]} = {{}}");
        }
    }

    private void WriteEnumeration(BoundClass entry)
    {
        AddSummary(Summaries.Of(entry.Type));
        Add($"---@enum {entry.Name}", $"{entry.Name} = {{");
        foreach ((string name, object? value) in entry.Description.Constants)
        {
            AddSummary(Summaries.Of(entry.Type.GetField(name)!), indent: "    ");
            Add($"    {name} = {Literal(value)},");
        }

        Add("}");
    }

    /// <summary>
    /// The order matters: annotations describe the statement that follows them, so the class, field
    /// and overload lines must run without a break up to the table, and the methods come after it.
    /// </summary>
    private void WriteClass(BoundClass entry)
    {
        // Stored in an array because the loops below go through it several times, and each pass
        // over the query would repeat the reflection.
        ScriptMember[] members = [.. ScriptSurface.OwnMembers(entry)];
        AddSummary(Summaries.Of(entry.Type));
        foreach (ScriptMember constructor in members.Where(member => member.Kind == MemberKind.Constructor))
            AddSummary(Summaries.Of(constructor.Declaration) is { Length: > 0 } text ? $"Calling it: {text}" : "");
        Add($"---@class {entry.Name}{BaseOf(entry.Type)}");

        foreach ((string name, object? value) in entry.Description.Constants)
        {
            FieldInfo constant = entry.Type.GetField(name, ScriptSurface.Visible)!;
            WriteField(name, LuaTypes.Of(constant), $"Always {Literal(value)}. {Summaries.Of(constant)}");
        }

        // The getter and the setter of one field are separate members with the same name. Grouping
        // them gives a single line, and a group of one tells WriteData that access goes one way
        // only.
        foreach (var accessors in members.Where(member => !member.IsCall).GroupBy(member => member.Name))
            WriteData([.. accessors]);
        foreach (ScriptMember constructor in members.Where(member => member.Kind == MemberKind.Constructor))
            WriteConstructor(constructor);
        Add($"{entry.Name} = {{}}");

        foreach (ScriptMember method in members.Where(member => member.Declaration is MethodInfo))
            WriteMethod(method);
    }

    private void WriteData(ScriptMember[] accessors)
    {
        ScriptMember data = accessors[0];
        string access = accessors.Length > 1 ? "" : data.Kind switch
        {
            MemberKind.Getter or MemberKind.StaticGetter => "Read-only. ",
            MemberKind.Setter or MemberKind.StaticSetter => "Write-only. ",
            _ => "",
        };
        // An indexer is shown by the type of its key, as in [integer].
        string name = data.Parameters is [var key] ? $"[{LuaTypes.Of(key)}]"
            : Keywords.Contains(data.Name) ? $"[\"{data.Name}\"]"
            : data.Name;
        string note = $"{(data.NeedsObject ? "" : "Static. ")}{access}{Summaries.Of(data.Declaration)}";
        WriteField(name, LuaTypes.Of(data.Declaration), note);
    }

    private void WriteField(string name, string type, string note) => Add($"---@field {name} {type}{Remark(note)}");

    private void WriteConstructor(ScriptMember constructor)
    {
        IEnumerable<string> parameters =
            constructor.Parameters.Select(each => $"{Declared(each)}: {LuaTypes.Of(each)}");
        Add($"---@overload fun({string.Join(", ", parameters)}): {constructor.Owner.Name}");
    }

    private void WriteMethod(ScriptMember member)
    {
        var method = (MethodInfo)member.Declaration;
        List<string> names = [.. member.Parameters.Select(NameOf)];
        Add("");
        AddSummary(Summaries.Of(method));
        if (member.TypeParameter is { } open)
            Add($"---@generic {open.Name}{BaseOf(open)}");
        foreach (ParameterInfo parameter in member.Parameters)
            WriteParameter(parameter);

        // Scripts name the type argument by passing the class itself, after the ordinary
        // arguments.
        if (member.TypeParameter is { } type)
        {
            names.Add("class");
            Add($"---@param class {type.Name}");
        }

        if (method.ReturnType != typeof(void))
            Add($"---@return {LuaTypes.Of(method.ReturnParameter)}");
        // Values passed back through ref and out parameters follow the result. For bool
        // TryGet(string key, out int value), only key is a parameter, and the returns are boolean
        // and then integer value.
        foreach (ParameterInfo each in method.GetParameters().Where(each => each.ParameterType.IsByRef && !each.IsIn))
            Add($"---@return {LuaTypes.Of(each)} {NameOf(each)}");
        string owner = member.Owner.Name + (method.IsStatic ? '.' : ':');
        Add($"function {owner}{method.Name}({string.Join(", ", names)}) end");
    }

    private void WriteParameter(ParameterInfo parameter)
    {
        string note = Summaries.Of(parameter);
        // A default of null adds no text, since the question mark after the name already says that
        // the argument may be left out.
        if (parameter is { HasDefaultValue: true, DefaultValue: { } value })
            note += $" Default: {Literal(value)}.";
        Add($"---@param {Declared(parameter)} {LuaTypes.Of(parameter)}{Remark(note)}");
    }

    /// <summary>
    /// Each match starts at a visible character, takes up to SummaryWidth more and backs up to the
    /// last word end, so a line holds at most 113 characters before its prefix. An empty summary
    /// adds no line.
    /// </summary>
    private void AddSummary(string summary, string indent = "") => _lines.AddRange(
        Regex.Matches(summary, $@"\S.{{0,{SummaryWidth}}}(?=\s|$)").Select(line => $"{indent}--- {line.Value}"));

    private void Add(params ReadOnlySpan<string> lines) => _lines.AddRange(lines);
}
