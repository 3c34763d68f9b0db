namespace Engine.Services;

/// <summary>How a stored preference reads as an int.</summary>
internal enum StoredNumber
{
    /// <summary>A whole number an int holds.</summary>
    Fits,

    /// <summary>A whole number beyond an int's range; read as the nearest int.</summary>
    BeyondInt,

    /// <summary>Anything else: a fraction, a text, an object.</summary>
    NotWhole,
}
