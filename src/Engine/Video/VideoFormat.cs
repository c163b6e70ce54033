namespace Engine;

/// <summary>What the decoder delivers: RGBA frames of this size at this constant rate.</summary>
/// <param name="RateText">The rate as ffmpeg's fps filter takes it ("24/1", "30000/1001").</param>
internal sealed record VideoFormat(int Width, int Height, double Rate, string RateText)
{
    public int FrameBytes => Width * Height * 4;
}

/// <summary>Why a video could not be decoded; a missing program is told apart from an unreadable video.</summary>
internal sealed record VideoFailure(bool ProgramMissing, string Message);
