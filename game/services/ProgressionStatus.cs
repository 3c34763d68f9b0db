/*
 * Tells an analytics event whether its level began, was completed or failed.
 */
namespace Pelloran.Services;

public enum ProgressionStatus
{
    Start,
    Complete,
    Fail,
}
