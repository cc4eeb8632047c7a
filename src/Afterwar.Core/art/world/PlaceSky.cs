namespace Afterwar;

/// <summary>The weather over a place's picture: it sets the sky, the light on the rims and the tone of the ruins.</summary>
public enum PlaceSky
{
    /// <summary>A low red sun behind smoke.</summary>
    Dusk,
    /// <summary>A flat brown-grey lid of cloud.</summary>
    Overcast,
    /// <summary>Yellow-green air over the chemistry.</summary>
    Toxic,
    /// <summary>A cold night with a moon and a few stars.</summary>
    Night,
    /// <summary>A pale sun through falling ash.</summary>
    Ash,
}
