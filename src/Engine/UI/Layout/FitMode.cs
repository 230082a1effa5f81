namespace Engine;

/// <summary>How a content size fitter sizes its rectangle along one axis.</summary>
public enum FitMode
{
    /// <summary>The size is left alone.</summary>
    Unconstrained,

    /// <summary>The size is what the object's layout group or text asks for.</summary>
    PreferredSize,
}
