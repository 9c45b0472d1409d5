#!/usr/bin/env python3
"""Prepares a save folder for trying crafting by hand: a returning player past the tutorial, with planks,
screws and coins at hand, as if they had chopped wood and fed the crusher.

    python3 scripts/prepare-craft-save.py DIR [--planks N] [--screws N] [--coins N]

Then start the game on it: dotnet run --project src/Desktop -c Release -- --data-dir DIR
Only the keys below are written (one row each in DIR/progress.db); everything else keeps its saved value.
"""
import argparse
import os
import sqlite3

INT = 0


def main():
    parser = argparse.ArgumentParser()
    parser.add_argument("folder")
    parser.add_argument("--planks", type=int, default=40)
    parser.add_argument("--screws", type=int, default=10)
    parser.add_argument("--coins", type=int, default=5)
    args = parser.parse_args()
    os.makedirs(args.folder, exist_ok=True)
    keys = {
        # Launched before, so the first-launch language and name screens stay away.
        "count_open_app": 3,
        "language": 0,
        # The tutorial is over (its last step).
        "user_tutorial": 9,
        "user_plank": args.planks,
        "user_screw": args.screws,
        "user_coin": args.coins,
    }
    with sqlite3.connect(os.path.join(args.folder, "progress.db")) as db:
        db.execute("CREATE TABLE IF NOT EXISTS entries (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value) WITHOUT ROWID")
        db.executemany("INSERT OR REPLACE INTO entries (key, type, value) VALUES (?, ?, ?)",
                       [(k, INT, v) for k, v in keys.items()])
    print("Wrote", len(keys), "keys to", os.path.join(args.folder, "progress.db"))


if __name__ == "__main__":
    main()
