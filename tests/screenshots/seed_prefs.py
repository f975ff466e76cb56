#!/usr/bin/env python3
"""Seeds a data folder's prefs.db with a player record, so the game can be looked at past the first run.

Usage: seed_prefs.py DATA_DIR [JSON]   (JSON: the "Save" record's members to set; the rest take the
new-save values when the game reads it). The default is a player whose tutorial is done, awake, with
needs at mixed levels and some coins and candy.
       seed_prefs.py DATA_DIR --keys JSON   (the older house's one preference key per value: JSON maps
each key to its value, stored as an int, a float or a string by the value's own type).
"""
import json
import os
import sqlite3
import sys
from datetime import datetime

DEFAULT = {
    "coins": 250, "candy": 12, "level": 3,
    "tutorialComplete": True, "tutorialStep": 4, "isSleeping": False,
    "needsValue": [80, 45, 65, 30, 55],
    # The login calendar is done, so its window does not open over the house.
    "currentDailyReward": 7,
}

def store(folder: str, rows: list) -> None:
    os.makedirs(folder, exist_ok=True)
    db = sqlite3.connect(os.path.join(folder, "prefs.db"))
    db.execute("CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY, type TEXT NOT NULL "
               "CHECK (type IN ('int','float','string')), value)")
    db.executemany("INSERT OR REPLACE INTO prefs(key, type, value) VALUES (?, ?, ?)", rows)
    db.commit()
    db.close()

def kind(value) -> str:
    if isinstance(value, bool) or isinstance(value, int):
        return "int"
    return "float" if isinstance(value, float) else "string"

def main() -> None:
    if len(sys.argv) < 2:
        sys.exit(__doc__)
    folder = sys.argv[1]
    if len(sys.argv) > 3 and sys.argv[2] == "--keys":
        keys = json.loads(sys.argv[3])
        store(folder, [(k, kind(v), int(v) if isinstance(v, bool) else v) for k, v in keys.items()])
        return
    record = dict(DEFAULT, dateTimeLastTimeGiven=datetime.now().astimezone().isoformat())
    if len(sys.argv) > 2:
        record.update(json.loads(sys.argv[2]))
    store(folder, [("Save", "string", json.dumps(record))])

if __name__ == "__main__":
    main()
