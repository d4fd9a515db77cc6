using System.Collections;
using System.Reflection;

namespace Mistharbor.Dev;

/// <summary>Reads and prepares the game's state by name, for what a script cannot see or reach quickly by touch.</summary>
static class Inspection
{
    const BindingFlags Any =
        BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.Static
        | BindingFlags.Instance
        | BindingFlags.FlattenHierarchy;

    [ScriptCommand(
        "call Class.Member... [ARGS]",
        "Prints a value or calls a method: call VIPDataManager._instance._save_data"
    )]
    static void Call(Driver driver, string line)
    {
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var names = words[0].Split('.');
        var type = FindType(names[0]);
        object? value = null;
        for (var i = 1; i < names.Length; i++)
        {
            value = Evaluate(type, value, names[i], i == names.Length - 1 ? words[1..] : []);
            type = value?.GetType() ?? typeof(object);
        }
        if (value is not null)
            driver.Output.WriteLine(value is SceneObject or string ? value.ToString() : SaveJson.Write(value));
    }

    static Type FindType(string name)
    {
        var game = typeof(PlayerConfig).Assembly;
        return game.GetType($"Mistharbor.Game.{name}")
            ?? game.GetType($"Vyr.{name}")
            ?? typeof(Node).Assembly.GetType($"Mistharbor.Engine.{name}")
            ?? throw new DriveFailure($"There is no class {name}.");
    }

    /// <summary>
    /// With arguments, a field or property is set. A manager's record is reached through <see cref="Records"/>, read
    /// only: a script changes the record's own fields.
    /// </summary>
    static object? Evaluate(Type type, object? owner, string name, string[] arguments)
    {
        if (name == Records.ScriptName)
        {
            if (!Records.TryOf(owner, out var record))
                throw new DriveFailure($"{type.Name} is not a manager that keeps a saved record.");
            if (arguments.Length > 0)
                throw new DriveFailure(
                    $"A record is not replaced whole; set one of its fields: {type.Name}.{name}.X VALUE"
                );
            return record;
        }
        foreach (var member in type.GetMember(name, Any))
        {
            switch (member)
            {
                case FieldInfo field:
                    if (arguments is [var text])
                        field.SetValue(owner, Parse(text, field.FieldType));
                    return field.GetValue(owner);
                case PropertyInfo property:
                    if (arguments is [var word])
                        property.SetValue(owner, Parse(word, property.PropertyType));
                    return property.GetValue(owner);
                case MethodInfo { IsGenericMethod: false } method
                    when Accepts(method, arguments.Length) && TryFill(method, arguments) is { } filled:
                    return method.Invoke(owner, BindingFlags.DoNotWrapExceptions, null, filled, null);
            }
        }
        if (owner is IList list && int.TryParse(name, out var index))
            return list[index];
        throw new DriveFailure($"{type.Name} has no member {name} that takes {arguments.Length} arguments.");
    }

    static bool Accepts(MethodInfo method, int count) =>
        count <= method.GetParameters().Length
        && method.GetParameters().Skip(count).All(parameter => parameter.IsOptional);

    /// <summary>The arguments read for the method's parameters, or null when they do not read as them: an overload
    /// of the same name and count may take them.</summary>
    static object?[]? TryFill(MethodInfo method, string[] arguments)
    {
        try
        {
            return
            [
                .. method
                    .GetParameters()
                    .Select(
                        (parameter, i) =>
                            i < arguments.Length ? Parse(arguments[i], parameter.ParameterType) : Type.Missing
                    ),
            ];
        }
        catch (Exception exception) when (exception is FormatException or InvalidCastException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>A word read as a value of the type: null, an enumeration's member, one of the type's own named values
    /// (<c>Blacksmith</c> for a <c>VillageBuilding</c>) or a number or text.</summary>
    static object? Parse(string text, Type type) =>
        text == "null" ? null
        : type.IsEnum ? Enum.Parse(type, text)
        : NamedValue(text, type) is { } named ? named
        : Convert.ChangeType(text, Nullable.GetUnderlyingType(type) ?? type);

    static object? NamedValue(string name, Type type) =>
        type.IsPrimitive || type == typeof(string) ? null
        : type.GetField(name, BindingFlags.Public | BindingFlags.Static) is { } field && field.FieldType == type
            ? field.GetValue(null)
        : type.GetProperty(name, BindingFlags.Public | BindingFlags.Static) is { } property
        && property.PropertyType == type
            ? property.GetValue(null)
        : null;
}
