namespace Frytide.Game.Kitchen.Scene.Machines;

/// <summary>The animation of each state of a machine.</summary>
public static class CW_MOVIE
{
    public const string NONE = "";
    public const string IDLE = "1normal";
    public const string ACCEPT = "2layout";
    public const string WORK = "3work";
    public const string WORKDONE = "4done";
    public const string BURN = "5burn";
    public const string BROKEN = "6broken";
}

/// <summary>The clip numbers of a holding plate.</summary>
public static class HP_MOVIE
{
    public const int NONE = -1;
    public const int IDLE = 0;
    public const int WORK = 1;
    public const int WORKDONE = 2;
}
