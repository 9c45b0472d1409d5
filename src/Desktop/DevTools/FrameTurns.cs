namespace Campfire.Desktop.DevTools;

/// <summary>
/// Two threads taking turns over one game: the window's loop runs a frame, then hands the turn to the player's
/// thread and waits; the player reads the game, sends its input, and hands the turn back to get the next frame.
/// Only one of them runs at a time, so the player never reads the game while a frame changes it.
/// </summary>
public sealed class FrameTurns
{
    private readonly SemaphoreSlim playerMay = new(0, 1);
    private readonly SemaphoreSlim windowMay = new(0, 1);
    private volatile bool finished;
    private volatile bool stopped;

    /// <summary>The player has ended; frames go on without turns.</summary>
    public bool Finished => finished;

    /// <summary>Window side, after each frame: the player's turn, back when it asks for the next frame or ends.</summary>
    public void HandOver()
    {
        if (finished || stopped) return;
        playerMay.Release();
        windowMay.Wait();
    }

    /// <summary>Window side: no more frames come (the window closed); a waiting player is woken to stop.</summary>
    public void Stop()
    {
        if (stopped) return;
        stopped = true;
        if (!finished && playerMay.CurrentCount == 0) playerMay.Release();
    }

    /// <summary>Player side: waits for the first turn, after the first frame.</summary>
    public void AwaitTurn()
    {
        playerMay.Wait();
        if (stopped) throw new OperationCanceledException("The window stopped running frames");
    }

    /// <summary>Player side: lets one frame run and waits for the turn to come back.</summary>
    public void NextFrame()
    {
        windowMay.Release();
        AwaitTurn();
    }

    /// <summary>Player side, in its turn: done; the window runs on alone.</summary>
    public void Finish()
    {
        if (finished) return;
        finished = true;
        if (!stopped) windowMay.Release();
    }
}
