namespace Tarrow.Native;

/// <summary>The system's prompt for a store review. The Android build shows none.</summary>
public static class NativeReviewRequest
{
    public static void RequestReview() { }
}
