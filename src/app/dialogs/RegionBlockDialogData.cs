namespace Corvane.GridloVantry.Dialogs;

/// <summary>The region-block dialog needs no input, and may be opened without this.</summary>
public sealed class RegionBlockDialogData : DialogData;
