namespace Corvane.GridloVantry;

/// <summary>One row of the scene's dialog table.</summary>
/// <param name="Template">Builds the dialog on a fresh node that fills its layer, and adds its controller.</param>
public readonly record struct PopupListEditor(DialogName Dialog, DialogPlacementLayer PlacementLayer, Action<Node> Template);
