namespace Kolvari.Interfaces;

/// <summary>A display of a completion fraction; implementations clamp it to [0, 1].</summary>
public interface IProgressBar
{
    float Progress { get; set; }
}
