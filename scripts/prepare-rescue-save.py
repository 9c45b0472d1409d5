#!/usr/bin/env python3
"""Prepares a save folder for the missing children by hand: a returning player past the tutorial, with the
campfire at a chosen level (1 wakes the guards of the green house, east of the camp along the clear lane) and,
with --key, a key already in the bag.

    python3 scripts/prepare-rescue-save.py DIR [--level N] [--key]

Then start the game on it: dotnet run --project src/Desktop -c Release -- --data-dir DIR --consent accept
Only the keys below are written (one row each in DIR/progress.db); everything else keeps its saved value.
"""
import argparse
import os
import sqlite3

INT = 0


def main():
    parser = argparse.ArgumentParser()
    parser.add_argument("folder")
    parser.add_argument("--level", type=int, default=1)
    parser.add_argument("--key", action="store_true")
    args = parser.parse_args()
    os.makedirs(args.folder, exist_ok=True)
    keys = {
        # Launched before, so the first-launch language and name screens stay away.
        "count_open_app": 3,
        "language": 0,
        # The tutorial is over (its last step), so easy mode takes items and children in reach without a tap.
        "user_tutorial": 9,
        "user_lv_campfire": args.level,
    }
    if args.key:
        # An item's saved count is one less than the copies held: 0 is one key.
        keys["user_tool_Key"] = 0
    with sqlite3.connect(os.path.join(args.folder, "progress.db")) as db:
        db.execute("CREATE TABLE IF NOT EXISTS entries (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value) WITHOUT ROWID")
        db.executemany("INSERT OR REPLACE INTO entries (key, type, value) VALUES (?, ?, ?)",
                       [(k, INT, v) for k, v in keys.items()])
    print("Wrote", len(keys), "keys to", os.path.join(args.folder, "progress.db"))


if __name__ == "__main__":
    main()
