namespace Corvane.GridloVantry.Lobby;

/// <summary>The phones whose screens need a layout of their own.</summary>
public static class PhoneModels
{
    public static bool IsIphoneXAndUp(string model) =>
        model is "iPhone10,3" or "iPhone10,6" or "iPhone11,2" or "iPhone11,4" or "iPhone11,6" or "iPhone11,8";

    public static bool IsIphone8AndUp(string model) =>
        model is "iPhone10,1" or "iPhone10,2" or "iPhone10,4" or "iPhone10,5" || IsIphoneXAndUp(model);
}
