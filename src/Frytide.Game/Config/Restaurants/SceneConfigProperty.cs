namespace Frytide.Game.Config.Restaurants;

/// <summary>The scene resources of the restaurant with the same id.</summary>
public sealed class SceneConfigProperty : IdTable<SceneConfigProperty>
{
    /// <summary>The scene is loaded from "restaurant/group_" and this name.</summary>
    public string kitchen_layout { get; set; } = "";

    public string role_model { get; set; } = "";
    public float role_speed { get; set; }
    public string doorSoundTag { get; set; } = "";

    /// <summary>Icons of the goals that count a whole food category.</summary>
    public List<ItemCollect> collect_item { get; set; } = [];

    public string additionResKey { get; set; } = "";
    public Dictionary<string, string> envir_particles { get; set; } = [];
    public Dictionary<string, Envir_DB> environment_dbInfoMap { get; set; } = [];
    public Dictionary<string, Dictionary<string, string>> festival_particles { get; set; } = [];
    public Dictionary<string, Dictionary<string, Envir_DB>> festival_dbInfoMap { get; set; } = [];
    public Dictionary<string, string> guild_envir_particles { get; set; } = [];
    public Dictionary<string, Envir_DB> guild_envir_dbInfoMap { get; set; } = [];
}

/// <summary>An animated piece of scenery: its skeleton, its texture and its armature.</summary>
public sealed class Envir_DB
{
    public string ske_json { get; set; } = "";
    public string tex_json { get; set; } = "";
    public string armatureName { get; set; } = "";
}
