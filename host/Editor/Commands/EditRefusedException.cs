namespace Pelloran.Host.Editor.Commands;

/// <summary>A command the level cannot take, with the reason a designer is shown.</summary>
public sealed class EditRefusedException(string message) : Exception(message);
