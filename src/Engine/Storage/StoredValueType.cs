/*
 * These numbers are saved in SQLite rows; renumbering misreads existing saves.
 */
namespace Campfire.Engine.Storage;

public enum StoredValueType
{
    Int = 0,
    Float = 1,
    Text = 2,
}
