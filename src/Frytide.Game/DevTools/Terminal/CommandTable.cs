/*
 * Turns a typed line into a method call. The table of commands is gathered once by reflection,
 * from the public static methods of this assembly that carry the attribute. Execute splits the
 * line, finds the command, converts each word to its parameter's type and invokes the method; any
 * mismatch ends in Refuse, before the call.
 */
using System.Globalization;
using System.Reflection;

namespace Frytide.Game.DevTools.Terminal;

/// <summary>Finds the console's commands and calls them from a typed line. What it has to say goes to the log.</summary>
public static class CommandTable
{
    private static readonly List<(ConsoleCommandAttribute Command, MethodInfo Handler)> Commands =
    [
        .. from type in typeof(CommandTable).Assembly.GetTypes()
           from method in type.GetMethods(BindingFlags.Public | BindingFlags.Static)
           from command in method.GetCustomAttributes<ConsoleCommandAttribute>()
           select (command, method),
    ];

    [ConsoleCommand("help", "Lists the commands, or those whose name holds the text")]
    public static void Help(string filter = "")
    {
        foreach (var (command, handler) in Commands.Where(entry => entry.Command.Name.Contains(filter, StringComparison.OrdinalIgnoreCase)))
            Log.Info($"{Usage(command, handler)}  -  {command.Description}");
    }

    /// <summary>False, with nothing called, for an unknown command or arguments that do not fit it.</summary>
    public static bool Execute(string line)
    {
        // Splits at spaces, so one argument cannot contain a space. A blank line gives false
        // without a log message.
        if (line.Split(' ', StringSplitOptions.RemoveEmptyEntries) is not [var name, .. var words])
            return false;
        var (command, handler) = Commands.Find(entry => entry.Command.Name.Equals(name, StringComparison.OrdinalIgnoreCase));
        // Find gives a pair of nulls when no name matches.
        if (command == null)
            return Refuse($"There is no command \"{name}\". Type help for the list.");

        var parameters = handler.GetParameters();
        // Parameters with a default may be left out from the end: for one required and one
        // optional parameter, one or two words pass.
        if (words.Length > parameters.Length || words.Length < parameters.Count(parameter => !parameter.HasDefaultValue))
            return Refuse($"Usage: {Usage(command, handler)}");

        object?[] arguments = [.. parameters.Select((parameter, i) => i < words.Length ? Parse(words[i], parameter.ParameterType) : parameter.DefaultValue)];
        // Null marks a word that Parse could not convert, so a default value must not be null.
        if (Array.IndexOf(arguments, null) is >= 0 and var bad)
            return Refuse($"\"{words[bad]}\" is not {Describe(parameters[bad].ParameterType)}. Usage: {Usage(command, handler)}");

        // DoNotWrapExceptions lets the command's own exception arrive here, not a
        // TargetInvocationException around it. A returned task is not awaited, so its later
        // failure does not reach this catch. The result is true even if the command threw.
        try
        {
            (handler.Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null) as Task)?.Forget();
        }
        catch (Exception error)
        {
            Log.Error($"{command.Name} failed: {error}");
        }

        return true;
    }

    private static bool Refuse(string message)
    {
        Log.Warning(message);
        return false;
    }

    private static object? Parse(string word, Type type) =>
        type == typeof(int) ? (int.TryParse(word, CultureInfo.InvariantCulture, out int number) ? number : null)
        : type == typeof(bool) ? (bool.TryParse(word, out bool flag) ? flag : null)
        : word;

    /// <summary>
    /// Only whole numbers and flags can fail in Parse, so two descriptions are enough.
    /// </summary>
    private static string Describe(Type type) => type == typeof(int) ? "a whole number" : "true or false";

    private static string Usage(ConsoleCommandAttribute command, MethodInfo handler) => string.Join(
        ' ', [command.Name, .. handler.GetParameters().Select(each => each.HasDefaultValue ? $"[{each.Name}={each.DefaultValue}]" : $"<{each.Name}>")]);
}
