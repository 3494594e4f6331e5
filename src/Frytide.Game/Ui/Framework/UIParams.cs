namespace Frytide.Game.Ui.Framework;

/// <summary>Opens a screen with a text.</summary>
public record StringParams(string Key) : IUIParams;

/// <summary>Opens a screen with a number.</summary>
public record IntParams(int Num) : IUIParams;

/// <summary>Opens a screen with a switch.</summary>
public record BoolParams(bool Flag) : IUIParams;

/// <summary>Opens a screen with a callback.</summary>
public record ActionParams<T>(Action<T>? action) : IUIParams;

/// <summary>Opens a screen with a list.</summary>
public record ListParams<T>(List<T> argList) : IUIParams;
