using System.Text;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Tamsel.Engine;

public sealed partial class SqlitePrefsStore
{
    /// <summary>How long a write waits for a lock another process holds before it gives up for now.</summary>
    internal const int FrameBusyWaitMs = 2;
    /// <summary>The last write at quit may wait longer: no frame is waiting on it.</summary>
    internal const int QuitBusyWaitMs = 1500;

    /// <summary>
    /// The write statements, run straight on SQLite. The data provider retries a busy database for whole
    /// seconds; here a lock held elsewhere fails after <see cref="FrameBusyWaitMs"/>, so a save never
    /// stalls a frame, and the values wait in the pending list instead.
    /// </summary>
    private sealed class RawWriter : IDisposable
    {
        private readonly sqlite3 _db;
        private sqlite3_stmt? _upsert, _delete, _deleteAll;

        public RawWriter(sqlite3 db)
        {
            _db = db;
            BusyWait(FrameBusyWaitMs);
            _upsert = Prepare(
                "INSERT INTO prefs(key, type, value) VALUES (?1, ?2, CASE WHEN typeof(?3) = 'blob' THEN CAST(?3 AS TEXT) ELSE ?3 END) " +
                "ON CONFLICT(key) DO UPDATE SET type = excluded.type, value = excluded.value");
            _delete = Prepare("DELETE FROM prefs WHERE key = ?1");
            _deleteAll = Prepare("DELETE FROM prefs");
        }

        public bool ReadOnly => raw.sqlite3_db_readonly(_db, "main") == 1;

        public void BusyWait(int ms) => raw.sqlite3_busy_timeout(_db, ms);

        public void Exec(string sql) => Check(raw.sqlite3_exec(_db, sql));

        public void Upsert(string key, in PrefValue v)
        {
            var s = _upsert!;
            raw.sqlite3_reset(s);
            raw.sqlite3_clear_bindings(s);
            raw.sqlite3_bind_text(s, 1, key);
            switch (v.Type)
            {
                case PrefType.Int:
                    raw.sqlite3_bind_text(s, 2, "int");
                    raw.sqlite3_bind_int64(s, 3, v.Int);
                    break;
                case PrefType.Float:
                    raw.sqlite3_bind_text(s, 2, "float");
                    // SQLite stores a NaN REAL as NULL, so NaN goes in as text (read back by the parser).
                    if (float.IsNaN(v.Float)) raw.sqlite3_bind_text(s, 3, "NaN");
                    else raw.sqlite3_bind_double(s, 3, v.Float);
                    break;
                default:
                    raw.sqlite3_bind_text(s, 2, "string");
                    // As UTF-8 bytes (turned back into TEXT by the statement) a text with NUL characters goes in whole.
                    raw.sqlite3_bind_blob(s, 3, Encoding.UTF8.GetBytes(v.Text!));
                    break;
            }
            Step(s);
        }

        public void Delete(string key)
        {
            var s = _delete!;
            raw.sqlite3_reset(s);
            raw.sqlite3_bind_text(s, 1, key);
            Step(s);
        }

        public void DeleteAll()
        {
            raw.sqlite3_reset(_deleteAll!);
            Step(_deleteAll!);
        }

        private void Step(sqlite3_stmt s)
        {
            int rc = raw.sqlite3_step(s);
            raw.sqlite3_reset(s);
            if (rc != raw.SQLITE_DONE && rc != raw.SQLITE_ROW) Throw(rc);
        }

        private sqlite3_stmt Prepare(string sql)
        {
            Check(raw.sqlite3_prepare_v2(_db, sql, out var stmt));
            return stmt;
        }

        private void Check(int rc)
        {
            if (rc != raw.SQLITE_OK) Throw(rc);
        }

        private void Throw(int rc)
        {
            string message = raw.sqlite3_errmsg(_db).utf8_to_string() ?? raw.sqlite3_errstr(rc).utf8_to_string();
            throw new SqliteException($"SQLite Error {rc & 0xff}: '{message}'.", rc & 0xff, raw.sqlite3_extended_errcode(_db));
        }

        public void Dispose()
        {
            _upsert?.Dispose();
            _delete?.Dispose();
            _deleteAll?.Dispose();
            _upsert = _delete = _deleteAll = null;
        }
    }
}
