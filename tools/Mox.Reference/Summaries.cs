/*
 * Finds the documentation of a reflected member and gives it as one line of plain text. IdOf
 * rebuilds the identifier under which the compiler files the member, Find looks it up among the
 * entries loaded from both assemblies, and Flatten with TextOf turns the XML into text. The
 * identifier must match to the letter; a miss is not reported but gives an empty text.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Mox.Reference;

/// <summary>Reads the source's summaries, as plain text, from the documentation files beside the assemblies.</summary>
internal static class Summaries
{
    /// <summary>
    /// Loading throws if either XML file is missing, so both projects must be built with
    /// documentation files. A lookup gives an empty sequence for an unknown name, where a
    /// dictionary would throw.
    /// </summary>
    private static readonly ILookup<string?, XElement> ById = new[] { typeof(Engine.World), typeof(Lua.LuaManager) }
        .Select(type => XDocument.Load(Path.ChangeExtension(type.Assembly.Location, ".xml")))
        .SelectMany(file => file.Descendants("member"))
        .ToLookup(member => (string?)member.Attribute("name"));

    /// <summary>Empty for what has none.</summary>
    public static string Of(MemberInfo member) => Flatten(Find(IdOf(member))?.Element("summary"));

    /// <inheritdoc cref="Of(MemberInfo)"/>
    public static string Of(ParameterInfo parameter) => Flatten(Find(IdOf(parameter.Member))?.Elements("param")
        .FirstOrDefault(each => (string?)each.Attribute("name") == parameter.Name));

    /// <summary>
    /// An entry that inherits from a named member is replaced by that member's entry, through as
    /// many steps as it takes. An inheritdoc without a cref is not followed.
    /// </summary>
    private static XElement? Find(string id)
    {
        XElement? found = ById[id].FirstOrDefault();
        var model = (string?)found?.Element("inheritdoc")?.Attribute("cref");
        return model is null ? found : Find(model);
    }

    private static string Flatten(XElement? element) =>
        Regex.Replace(string.Concat(element?.Nodes().Select(TextOf) ?? []), @"\s+", " ").Trim();

    /// <summary>
    /// The cref arm must precede the one for empty elements, which would show the raw identifier.
    /// Cutting at the parenthesis first keeps dots in parameter types out of the way:
    /// M:A.B.Find(System.String) gives Find. Other elements get spaces around them so that
    /// paragraphs do not run together; Flatten removes the surplus.
    /// </summary>
    private static string TextOf(XNode node) => node switch
    {
        XElement see when (string?)see.Attribute("cref") is { } id => $"`{id.Split('(', '`')[0].Split('.', ':')[^1]}`",
        XElement { Name.LocalName: "c" } code => $"`{code.Value}`",
        XElement { IsEmpty: true } name => $"`{name.FirstAttribute?.Value}`",
        XElement other => $" {Flatten(other)} ",
        _ => (node as XText)?.Value ?? "",
    };

    /// <summary>The name under which the compiler files a member's documentation.</summary>
    private static string IdOf(MemberInfo member)
    {
        if (member is Type type)
            return $"T:{FullName(type)}";

        // A member of a closed generic class is filed under the open one.
        if (member.DeclaringType!.IsGenericType)
            member = member.DeclaringType.GetGenericTypeDefinition().GetMemberWithSameMetadataDefinitionAs(member);
        // Identifiers write a dot within a member's own name as "#", so the constructor .ctor
        // becomes #ctor.
        string name = $"{FullName(member.DeclaringType!)}.{member.Name.Replace('.', '#')}";
        return member switch
        {
            MethodBase { IsGenericMethod: true } method => $"M:{name}``1{ListOf(method.GetParameters())}",
            MethodBase method => $"M:{name}{ListOf(method.GetParameters())}",
            PropertyInfo property => $"P:{name}{ListOf(property.GetIndexParameters())}",
            EventInfo => $"E:{name}",
            _ => $"F:{name}",
        };
    }

    /// <summary>
    /// A member without parameters has no parentheses at all in its identifier.
    /// </summary>
    private static string ListOf(ParameterInfo[] parameters) =>
        parameters is [] ? "" : $"({string.Join(',', parameters.Select(each => IdOfArgument(each.ParameterType)))})";

    /// <summary>
    /// By-ref types end in "@". A class's first type parameter is `0 and a method's is ``0; they
    /// are tested before FullName, which is null for them. List&lt;int&gt; becomes
    /// System.Collections.Generic.List{System.Int32}.
    /// </summary>
    private static string IdOfArgument(Type type) =>
        type.HasElementType ? IdOfArgument(type.GetElementType()!) + (type.IsArray ? "[]" : "@")
        : type.IsGenericParameter ? $"{(type.IsGenericMethodParameter ? "``" : "`")}{type.GenericParameterPosition}"
        : type.IsGenericType
            ? $"{FullName(type).Split('`')[0]}{{{string.Join(',', type.GetGenericArguments().Select(IdOfArgument))}}}"
        : FullName(type);

    /// <summary>
    /// The open definition is used because the full name of a closed generic type also spells out
    /// its arguments with their assemblies. Reflection joins nested types with "+", identifiers
    /// with a dot.
    /// </summary>
    private static string FullName(Type type) =>
        (type.IsGenericType ? type.GetGenericTypeDefinition() : type).FullName!.Replace('+', '.');
}
