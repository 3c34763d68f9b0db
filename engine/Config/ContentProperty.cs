namespace Engine.Config;

/// <summary>One property of a JSON object: its name (null when the name is not text), the line of the name, and the value.</summary>
internal readonly record struct ContentProperty(string? Name, string RawName, int Line, ContentValue Value);
