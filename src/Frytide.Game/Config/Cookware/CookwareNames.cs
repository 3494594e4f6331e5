namespace Frytide.Game.Config.Cookware;

/// <summary>The attributes that a cookware row may list.</summary>
public static class CwAttriType
{
    public const string ATTRI_NONE = "none";
    public const string FUN_MAKEFOOD = "makeFood";
    public const string ATTRI_FIRE = "fire";
    public const string ATTRI_WASTAGE = "wastage";
    public const string ATTRI_FRESH = "fresh";
    public const string ATTRI_RECOVERT_PATINENCE = "recoveryPatience";
}

/// <summary>The kinds of machine that a cookware row may name.</summary>
public static class CwWorkType
{
    public const string Normal = "Normal";
    public const string NoIngredient = "NoIngredient";
    public const string HoldingPlate = "HoldingPlate";
    public const string Mould = "Mould";
    public const string NoIngMakeDiff = "NoIngMakeDiff";
    public const string Trash = "Trash";
}
