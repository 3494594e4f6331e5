namespace Frytide.Game.Config.DressUp;

/// <summary>A part that the character display can swap onto the heroine's skeleton.</summary>
public sealed class FashionProperty : KeyedTable<FashionProperty>
{
    public string Backward { get; set; } = "";
    public string Forward { get; set; } = "";

    /// <summary>Names the global constant that lists the slots this part replaces.</summary>
    public string Ftype { get; set; } = "";

    /// <summary>One attachment of one slot.</summary>
    public sealed class DetailAttachment
    {
        public string Slot { get; set; } = "";
        public string Attachment { get; set; } = "";
        public string Path { get; set; } = "";
    }
}
