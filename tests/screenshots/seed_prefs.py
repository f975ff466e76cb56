#!/usr/bin/env python3
"""Seeds a data folder's prefs.db with a player record, so the game can be looked at past the first run.

Usage: seed_prefs.py DATA_DIR [JSON]   (JSON: the "Save" record's members to set; the rest take the
new-save values when the game reads it). The default is a player whose tutorial is done, awake, with
needs at mixed levels and some coins and candy.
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

def main() -> None:
    if len(sys.argv) < 2:
        sys.exit(__doc__)
    folder = sys.argv[1]
    record = dict(DEFAULT, dateTimeLastTimeGiven=datetime.now().astimezone().isoformat())
    if len(sys.argv) > 2:
        record.update(json.loads(sys.argv[2]))
    os.makedirs(folder, exist_ok=True)
    db = sqlite3.connect(os.path.join(folder, "prefs.db"))
    db.execute("CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY, type TEXT NOT NULL "
               "CHECK (type IN ('int','float','string')), value)")
    db.execute("INSERT OR REPLACE INTO prefs(key, type, value) VALUES ('Save', 'string', ?)", (json.dumps(record),))
    db.commit()
    db.close()

if __name__ == "__main__":
    main()
