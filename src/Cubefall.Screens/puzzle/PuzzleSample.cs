namespace Cubefall.Puzzle;

/// <summary>
/// The developer's sample puzzle: the newest one not yet done (from the catalogue when the player met none), with
/// a dozen pieces won and half of them placed, so the board has pieces on it and in its tray.
/// </summary>
public static class PuzzleSample
{
    private static PuzzleState? _catalogue;

    public static PuzzleState? Get()
    {
        var sample = PuzzleActivityManager.GetInstance().GetPuzzles().LastOrDefault(p => !p.IsPlaceholder && !p.IsAllPlaced)
                     ?? (_catalogue ??= PuzzleCatalogue.BuildDated().LastOrDefault());
        if (sample == null) return null;
        for (int i = 0; sample.won.Count < 12 && i < PuzzleState.PieceCount; i += 5) sample.AddWonPiece(i);
        foreach (var index in sample.won.Take(6).ToList()) sample.PlacePiece(index);
        return sample;
    }
}
