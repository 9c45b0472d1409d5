namespace Campfire.Engine.Storage;

/// <summary>A save file that opened as a database but cannot be trusted: failed checks or a table of another shape.</summary>
public sealed class UnreadableStoreException : Exception
{
    public UnreadableStoreException(string message)
        : base(message)
    {
    }
}
