/*
 * Selects which sentence FailedPanel.Reason fills with the place's label.
 */
namespace Pelloran.Content.Results;

public enum RunOutKind
{
    Gate,
    Hoop,
}
