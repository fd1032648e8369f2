using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace RingBrawl.Desktop.Options;

/// <summary>
/// One option of the desktop host, or of a program built on it: the System.CommandLine symbol that parses it
/// and describes it (in --help and in the README's tables), and how its value lands in the options record
/// (<see cref="DesktopOptions"/> for the game's). Values are read here rather than by the library's own
/// converters so that every bad value gets one plain line that names the option.
/// </summary>
/// <typeparam name="TOptions">The record the option's value is set in.</typeparam>
public sealed class HostOption<TOptions>
{
    private readonly Func<TOptions, ParseResult, TOptions> _apply;

    private HostOption(Option option, Func<TOptions, ParseResult, TOptions> apply)
    {
        Option = option;
        _apply = apply;
    }

    public Option Option { get; }

    /// <summary>The option as a person types it: its name and, when it takes one, the value's placeholder.</summary>
    public string Usage => Option.Arity.MaximumNumberOfValues == 0 ? Option.Name : $"{Option.Name} {Option.HelpName}";

    /// <summary>The options with this one's value set, when the command line gives it.</summary>
    /// <remarks>A switch has a result even when absent (an implicit false), so only given ones count.</remarks>
    internal TOptions ApplyTo(TOptions options, ParseResult result) =>
        result.GetResult(Option) is { Implicit: false } ? _apply(options, result) : options;

    /// <summary>An option without a value: present or not.</summary>
    public static HostOption<TOptions> Switch(string name, string description, Func<TOptions, TOptions> set)
    {
        var option = new Option<bool>(name) { Description = description, Arity = ArgumentArity.Zero };
        return new HostOption<TOptions>(option, (options, _) => set(options));
    }

    /// <summary>A path or a name. An empty value is a mistake, never "use the default".</summary>
    public static HostOption<TOptions> Text(string name, string valueName, string description, Func<TOptions, string, TOptions> set) =>
        Valued(name, valueName, description, static text => (text, null), set);

    /// <summary>One of a fixed set of names, which the shell's completion offers.</summary>
    public static HostOption<TOptions> Choice(
        string name, string valueName, string description, IReadOnlyList<string> choices, Func<TOptions, string, TOptions> set)
    {
        var option = Valued(name, valueName, description, text => choices.Contains(text, StringComparer.Ordinal)
            ? (text, null)
            : (text, $"expects one of {string.Join(", ", choices)}, not '{text}'"), set);
        option.Option.CompletionSources.Add([.. choices]);
        return option;
    }

    /// <summary>A whole number from <paramref name="minimum"/> to <paramref name="maximum"/>.</summary>
    public static HostOption<TOptions> Number(
        string name, string valueName, string description, int minimum, int maximum, Func<TOptions, int, TOptions> set) =>
        Valued(name, valueName, description, text =>
        {
            if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
            {
                return (0, $"expects a whole number, not '{text}'");
            }

            return number < minimum ? (number, $"must be at least {minimum}, not {number}")
                : number > maximum ? (number, $"must be at most {maximum}, not {number}")
                : (number, null);
        }, set);

    /// <summary>A positive, finite number of seconds.</summary>
    public static HostOption<TOptions> Seconds(string name, string valueName, string description, Func<TOptions, float, TOptions> set) =>
        Valued(name, valueName, description, static text =>
            float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && seconds > 0f && float.IsFinite(seconds)
                ? (seconds, null)
                : (0f, $"expects a positive number of seconds, not '{text}'"), set);

    /// <summary>
    /// A value of any kind: <paramref name="read"/> turns the text into the value, or names the problem with it
    /// as the end of a clause ("expects ..., not 'x'") that follows the option's name.
    /// </summary>
    public static HostOption<TOptions> Valued<T>(
        string name,
        string valueName,
        string description,
        Func<string, (T Value, string? Problem)> read,
        Func<TOptions, T, TOptions> set)
    {
        var option = new Option<T>(name)
        {
            Description = description,
            HelpName = valueName,
            Arity = ArgumentArity.ExactlyOne,
            CustomParser = result => Read(name, result, read),
        };
        return new HostOption<TOptions>(option, (options, result) => set(options, result.GetValue(option)!));
    }

    private static T Read<T>(string name, ArgumentResult result, Func<string, (T Value, string? Problem)> read)
    {
        var text = result.Tokens.Count == 0 ? string.Empty : result.Tokens[0].Value;
        if (string.IsNullOrWhiteSpace(text))
        {
            result.AddError($"option '{name}' needs a value, not an empty one");
            return default!;
        }

        var (value, problem) = read(text);
        if (problem is not null)
        {
            result.AddError($"option '{name}' {problem}");
        }

        return value;
    }
}
