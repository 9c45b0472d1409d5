#!/usr/bin/env python3
"""Prepares a save folder for trying the rod, the flashlight, the chests and the leaderboard by hand: a returning
player past the tutorial with a fishing rod and a flashlight in the bag and a full battery, a best day of 5 (so
the camp's leaderboard shows a ranking), and, with --night, a world that starts at night.

    python3 scripts/prepare-furniture-save.py DIR [--night] [--best-day N]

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
    parser.add_argument("--night", action="store_true")
    parser.add_argument("--best-day", type=int, default=5)
    args = parser.parse_args()
    os.makedirs(args.folder, exist_ok=True)
    keys = {
        # Launched before, so the first-launch language and name screens stay away.
        "count_open_app": 3,
        "language": 0,
        # The tutorial is over (its last step).
        "user_tutorial": 9,
        # A rod and a flashlight at level 0 in the bag, the battery full.
        "user_tool_Fishing": 0,
        "user_tool_Flashlight": 0,
        "user_battery": 75,
        "user_day": args.best_day,
        "user_max_day": args.best_day,
    }
    if args.night:
        # The saved phase of the day: 1 is the first night.
        keys["user_environment"] = 1
    with sqlite3.connect(os.path.join(args.folder, "progress.db")) as db:
        db.execute("CREATE TABLE IF NOT EXISTS entries (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value) WITHOUT ROWID")
        db.executemany("INSERT OR REPLACE INTO entries (key, type, value) VALUES (?, ?, ?)",
                       [(k, INT, v) for k, v in keys.items()])
    print("Wrote", len(keys), "keys to", os.path.join(args.folder, "progress.db"))


if __name__ == "__main__":
    main()
