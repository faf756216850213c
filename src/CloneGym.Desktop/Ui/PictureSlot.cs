namespace CloneGym.Desktop.Ui;

/// <summary>Where a painted picture lies in the cache's texture, in pixels from its top-left corner.</summary>
public readonly record struct PictureSlot(int X, int Y, int Width, int Height);
