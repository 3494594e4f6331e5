/*
 * Turns JSON tokens into TemplateValue delegates, chosen in CompileValue by the field's type, so
 * that mistakes surface at loading and not when instances are made. Constants are converted once
 * and shared, while lists and plain classes are built anew for each instance. References and
 * assets are settled later: their delegates read a captured variable that an action queued in
 * _referenceLookups or _assetLoads fills, so both queues must have run before a value is made.
 */
using System.Collections;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Frytide.Engine.Scene;

internal sealed partial class TemplateCompiler
{
    private static T Plain<T>(JToken token) => (T)Plain(typeof(T), token);

    private static object Plain(Type type, JToken token)
    {
        try
        {
            // A null result is thrown as a format error so that it ends in the same located
            // message as a failed conversion.
            return token.ToObject(type) ?? throw new FormatException();
        }
        catch (Exception error) when (error is JsonException or FormatException or ArgumentException or OverflowException)
        {
            throw SceneFile.Error(token, $"{token.ToString(Formatting.None)} is no {type.Name}");
        }
    }

    private static float[] Numbers(JToken token, int least, int most) =>
        token is JArray array && array.Count >= least && array.Count <= most
            ? [.. array.Select(Plain<float>)]
            : throw SceneFile.Error(token, $"a list of {least} numbers is expected here");

    /// <summary>The value of a type that every instance can share, or null for any other type.</summary>
    private static object? Constant(Type type, JToken token)
    {
        // A single number fills both axes: 2 becomes (2, 2).
        if (type == typeof(Vector2))
            return token is JArray ? new Vector2(Numbers(token, 2, 2)) : new Vector2(Plain<float>(token));
        if (type == typeof(Vector3))
            return ReadVector(token, 0);
        // Numbers has already made sure of four items, so the pattern matches and null is never
        // returned from here.
        if (type == typeof(Rect))
            return Numbers(token, 4, 4) is [var x, var y, var width, var height] ? new Rect(x, y, width, height) : null;
        if (type == typeof(Color))
            return Color.TryParse(token.ToString(), out var color) ? color : throw SceneFile.Error(token, $"\"{token}\" is no colour");
        return type.IsValueType || type == typeof(string) ? Plain(type, token) : null;
    }

    private TemplateValue CompileValue(Type type, JToken token, TemplateNode owner)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (token.Type == JTokenType.Null)
            return static _ => null;
        if (Constant(type, token) is { } constant)
            return _ => constant;
        // Must stay ahead of the string case, or a reference written as a string would be taken
        // for an asset's address.
        if (type == typeof(SceneObject) || type.IsAssignableTo(typeof(Component)))
            return CompileReference(type, token, owner);
        if (type.IsAssignableTo(typeof(IList)))
            return CompileList(type, token, owner);
        if (token.Type == JTokenType.String)
            return CompileAsset(type, token);
        if (SceneMember.Of(type).Length > 0 && CompileFields(type, AsObject(token), owner) is var fields)
            return made => fields.Fill(fields.Make(), made);
        // Converted once just to report a bad token now; the delegate converts again so that
        // instances do not share one object.
        Plain(type, token);
        return _ => Plain(type, token);
    }

    private TemplateValue CompileList(Type type, JToken token, TemplateNode owner)
    {
        // The element type of an array, or else the first type argument, as in List<T>.
        var itemType = type.GetElementType() ?? type.GetGenericArguments()[0];
        var array = token as JArray ?? throw SceneFile.Error(token, "a list [ ] is expected here");
        TemplateValue[] items = [.. array.Select(item => CompileValue(itemType, item, owner))];
        return made =>
        {
            var values = Array.CreateInstance(itemType, items.Length);
            for (int i = 0; i < items.Length; i++)
                values.SetValue(items[i](made), i);
            // Because values is typed as Array, it reaches the list's constructor as one argument
            // and is not spread out as the argument list.
            return type.IsArray ? values : Activator.CreateInstance(type, values);
        };
    }

    /// <summary>"./name" lies beside the file that is being loaded, so a shared room takes each restaurant's own pictures.</summary>
    private TemplateValue CompileAsset(Type type, JToken token)
    {
        string address = token.ToString();
        // Resolved like a relative link: in a scene at rooms/cafe/main, "./sofa" becomes
        // rooms/cafe/sofa and "../sofa" becomes rooms/sofa. The slice drops the leading slash.
        if (address.StartsWith('.'))
            address = new Uri(new Uri($"content://root/{load.Entry.Address}"), address).AbsolutePath[1..];
        object? asset = null;
        load.Prefetches.Add((address, type));
        _assetLoads.Add(() => asset = load.Optional(address, type) ?? throw SceneFile.Error(token, $"there is no {type.Name} at \"{address}\""));
        return _ => asset;
    }

    private TemplateValue CompileReference(Type type, JToken token, TemplateNode owner)
    {
        int[] path = [];
        // Put off because the target may come later in the scene than the reference. The component
        // check here is what lets First succeed below.
        _referenceLookups.Add(() =>
        {
            var target = FindNode(owner, token.ToString()) ?? throw SceneFile.Error(token, $"there is no object \"{token}\"");
            if (type != typeof(SceneObject) && !target.Components.Exists(component => component.Type.IsAssignableTo(type)))
                throw SceneFile.Error(token, $"\"{token}\" has no {type.Name}");
            path = PathFromRoot(target);
        });

        // By position, since names may repeat.
        return made =>
        {
            // Climbs as many levels as the owner has above it in the template. SceneObject.Root
            // would not do, as it goes past the instance to whatever it was placed under. This
            // needs the instance to have the template's shape still, so fields are filled before
            // create callbacks can add or move objects.
            for (var node = owner; node.Parent != null; node = node.Parent)
                made = made.Parent!;
            foreach (int index in path)
                made = made.Children[index];
            return type == typeof(SceneObject) ? made : made.Components.First(type.IsInstanceOfType);
        };
    }

    /// <summary>
    /// Child positions from the root down: the third child of the root's first child gives [0, 2],
    /// and the root itself gives an empty path.
    /// </summary>
    private static int[] PathFromRoot(TemplateNode node) =>
        node.Parent == null ? [] : [.. PathFromRoot(node.Parent), node.Parent.Children.IndexOf(node)];

    /// <summary>The path's first name is looked for below the owner, then below its parent, and so on outwards.</summary>
    private static TemplateNode? FindNode(TemplateNode owner, string path)
    {
        string[] steps = path.Split('/');
        TemplateNode? found = steps[0] switch { "." => owner, ".." => owner.Parent, _ => null };
        for (var scope = owner; found == null && scope != null; scope = scope.Parent)
            found = FindBelow(scope, steps[0]);
        // Only the first name is searched for; each later one must be a direct child. If
        // "Door/Handle" finds a Door without a Handle, the result is null and no other Door is
        // tried.
        foreach (string step in steps.Skip(1))
            found = step == ".." ? found?.Parent : found?.Children.Find(child => child.Name == step);
        return found;
    }

    /// <summary>
    /// Direct children win over deeper ones; after that the branches are searched in order, and the
    /// first match ends the search.
    /// </summary>
    private static TemplateNode? FindBelow(TemplateNode scope, string name) =>
        scope.Children.Find(child => child.Name == name)
        ?? scope.Children.Select(child => FindBelow(child, name)).FirstOrDefault(found => found != null);
}
