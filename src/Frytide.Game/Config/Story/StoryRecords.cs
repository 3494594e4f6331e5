namespace Frytide.Game.Config.Story;

/// <summary>A character who can appear in the story.</summary>
public sealed class StoryCharacterConfig
{
    public string CharacterName { get; set; } = "";

    /// <summary>The restaurant whose assets hold the character's pictures; 0 for the common group.</summary>
    public int CharacterOfRestaurantId { get; set; }
}

/// <summary>One dialogue scene, played at one level of one restaurant.</summary>
public sealed class StoryDialogConfig
{
    public int Id { get; set; }
    public int RestaurantId { get; set; }
    public int LevelId { get; set; }
    public List<DialogCell> DialogCells { get; set; } = [];
}

/// <summary>One step of a dialogue; its line is the story text "restaurant id_level id_position".</summary>
public sealed class DialogCell
{
    public DialogActions DialogAction { get; set; }
    public SkipTypes SkipType { get; set; }
    public Sides Side { get; set; }
    public string DialogCharacter { get; set; } = "";
    public string DialogFace { get; set; } = "";
}

/// <summary>What a dialogue step does.</summary>
public enum DialogActions : byte
{
    Show,
    ShowDialog,
    OnlyShowDialog,
    HideCharacter,
}

/// <summary>How the player gets past a dialogue step.</summary>
public enum SkipTypes : byte
{
    Click,
    Immediately,
    Continue,
}

/// <summary>The side of the screen on which a character stands.</summary>
public enum Sides : byte
{
    Left,
    Right,
}
