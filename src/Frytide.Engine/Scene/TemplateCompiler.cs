/*
 * Walks a scene's JSON from the root object down and builds a tree of TemplateNode from it.
 * Settings are kept as actions to run on a made SceneObject, and components as a type with
 * compiled field values. Compile finishes the tree before it runs the reference lookups, while the
 * asset loads wait for a separate call to LoadAssets. An unknown key or a value of the wrong shape
 * throws an error tied to its token.
 */
using Newtonsoft.Json.Linq;

namespace Frytide.Engine.Scene;

/// <summary>Turns a scene file into a template, so that every mistake in it shows when it is loaded.</summary>
internal sealed partial class TemplateCompiler(AssetLoad load)
{
    private readonly List<Action> _referenceLookups = [];
    private readonly List<Action> _assetLoads = [];

    public TemplateNode Root { get; private set; } = null!;

    public TemplateCompiler Compile()
    {
        Root = CompileNode(SceneFile.Read(load.Entry), load.Entry.Name, null);
        // Runs once Root is set, so a lookup can reach nodes that stand later in the file. A
        // lookup must not queue another one: List.ForEach throws if its list changes meanwhile.
        _referenceLookups.ForEach(lookup => lookup());
        return this;
    }

    public void LoadAssets() => _assetLoads.ForEach(loadAsset => loadAsset());

    /// <summary>
    /// JSON null fails here too, as it is a JValue and not a JObject.
    /// </summary>
    private static JObject AsObject(JToken token) => token as JObject ?? throw SceneFile.Error(token, "an object { } is expected here");

    /// <summary>
    /// The given z only fills a gap: [4, 5] with z 0 becomes (4, 5, 0), while [4, 5, 6] makes four
    /// values, of which the vector takes the first three.
    /// </summary>
    private static Vector3 ReadVector(JToken token, float z) => new([.. Numbers(token, 2, 3), z]);

    /// <summary>
    /// The value is already read here, so a bad one fails during compiling; only the assignment
    /// waits for the object.
    /// </summary>
    private static void Add<T>(TemplateNode node, T value, Action<SceneObject, T> set) => node.Settings.Add(made => set(made, value));

    private TemplateNode CompileNode(JObject json, string name, TemplateNode? parent)
    {
        var node = new TemplateNode((string?)json["name"] ?? name, parent);
        foreach (var property in json.Properties())
            CompileMember(node, property.Name, property.Value);
        return node;
    }

    private void CompileMember(TemplateNode node, string key, JToken value)
    {
        switch (key)
        {
            case "name":
                break;
            case "position":
                Add(node, ReadVector(value, 0), static (made, v) => made.LocalPosition = v);
                break;
            case "scale":
                // A lone 2 scales all three axes to 2, whereas [2, 3] keeps depth at 1, since 0
                // would flatten it.
                Add(node, value is JArray ? ReadVector(value, 1) : new Vector3(Plain<float>(value)), static (made, v) => made.LocalScale = v);
                break;
            case "rotation":
                Add(node, value is JArray ? ReadVector(value, 0) : new Vector3(0, 0, Plain<float>(value)), static (made, v) => made.LocalEuler = v);
                break;
            case "layer":
                Add(node, Plain<int>(value), static (made, v) => made.Layer = v);
                break;
            case "tag":
                Add(node, Plain<string>(value), static (made, v) => made.Tag = v);
                break;
            case "active":
                Add(node, Plain<bool>(value), static (made, v) => made.Active = v);
                break;
            case "children":
                // A child's key serves as its name unless it has a "name" of its own.
                node.Children.AddRange(AsObject(value).Properties().Select(child => CompileNode(AsObject(child.Value), child.Name, node)));
                break;
            default:
                var type = ComponentTypes.Find(key) ?? throw SceneFile.Error(value, $"\"{key}\" is neither a setting nor a component");
                // An array adds one component per element, so [{}, {}] gives two of the type and
                // [] none.
                foreach (var fields in value as JArray ?? (IEnumerable<JToken>)new[] { value })
                    node.Components.Add(CompileFields(type, AsObject(fields), node));
                break;
        }
    }

    private TemplateComponent CompileFields(Type type, JObject json, TemplateNode owner)
    {
        var members = SceneMember.Of(type);
        var compiled = new TemplateComponent(type, []);
        foreach (var property in json.Properties())
        {
            // Case is ignored, and if several members match, the last one wins.
            var member = members.LastOrDefault(each => each.Name.Equals(property.Name, StringComparison.OrdinalIgnoreCase))
                ?? throw SceneFile.Error(property, $"{type.Name} has no scene field \"{property.Name}\"");
            compiled.Fields.Add((member, CompileValue(member.Type, property.Value, owner)));
        }

        return compiled;
    }
}
