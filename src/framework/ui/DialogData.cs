namespace Corvane.GridloVantry;

/// <summary>Base of the input records handed to dialogs.</summary>
public class DialogData;
