namespace Vantry.Tests.Journeys;

/// <summary>
/// Runs its tests while no other world draws, for those that compare two drawings of one unchanged screen. Pictures are shared
/// by every world in the process, and a picture that another world asks for at a slightly larger size then serves this
/// world's size too, drawn from more pixels: the second drawing would differ wherever it shows such a picture.
/// </summary>
[CollectionDefinition(nameof(DrawnAlone), DisableParallelization = true)]
public sealed class DrawnAlone;
