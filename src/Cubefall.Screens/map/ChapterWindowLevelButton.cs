namespace Cubefall.Map;

/// <summary>A level button of the chapter window; its numbers keep the font they were built with.</summary>
public sealed class ChapterWindowLevelButton : ChapterButton { }
