using System.CommandLine;
using System.CommandLine.Parsing;

namespace Mox.Cli;

/// <summary>The first thing that is wrong with a command line, said so that the next try can be right.</summary>
internal static class UsageMistake
{
    public static string Describe(ParseResult call)
    {
        Command command = call.CommandResult.Command;
        if (command.Subcommands.Count == 0)
        {
            // An option that the command does not know, given before the game, is taken for the game, and the
            // parser then names the game as the word it did not understand; one given after it is left unmatched.
            string? option = FirstArgument(call.CommandResult) is ['-', ..] first
                ? first
                : call.UnmatchedTokens.FirstOrDefault(token => token.StartsWith('-'));
            return option is null ? call.Errors[0].Message
                : $"Unrecognized option '{option}'{EndOfSentence(option, OptionNames(command))}";
        }

        // Without its command, the parser's only complaint is that the command is missing, also for a word it
        // did not understand: so the word is named here, and what could have stood in its place.
        string commands = string.Join(" and ", command.Subcommands.Select(each => each.Name));
        return call.UnmatchedTokens switch
        {
            [var word, ..] when word.StartsWith('-') =>
                $"Unrecognized option '{word}'; the commands are {commands}{EndOfSentence(word, OptionNames(command))}",
            [var word, ..] => $"'{word}' is not a command; the commands are {commands}"
                + EndOfSentence(word, command.Subcommands.Select(each => each.Name)),
            _ when call.Tokens.Count == 0 => $"No command was given; the commands are {commands}.",
            _ => call.Errors[0].Message,
        };
    }

    /// <summary>
    /// The end of a sentence about a word that is none of the names: ". Did you mean 'x'?" for the nearest of them,
    /// or else a full stop.
    /// </summary>
    public static string EndOfSentence(string word, IEnumerable<string> names) =>
        NearNames.Find(word, names) is [_, ..] meant
            ? $". Did you mean {string.Join(" or ", meant.Select(name => $"'{name}'"))}?"
            : ".";

    private static IEnumerable<string> OptionNames(Command command) =>
        command.Options.SelectMany(option => option.Aliases.Prepend(option.Name));

    private static string? FirstArgument(CommandResult command) =>
        command.Children.OfType<ArgumentResult>().SelectMany(argument => argument.Tokens).FirstOrDefault()?.Value;
}
