namespace Frytide.Game.Foundation.Loading;

/// <summary>How far a loading job is, from 0 to 1.</summary>
public interface IProgressStatus
{
    float Progress { get; set; }
}

/// <summary>Progress and nothing more.</summary>
public record struct ValueProgress(float Progress) : IProgressStatus;

/// <summary>Progress with words for the loading screen.</summary>
public record struct TitledProgress(float Progress, string? Title = null, string? Description = null) : IProgressStatus;
