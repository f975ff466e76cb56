using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Security.Cryptography;
using System.Text;

namespace Tamsel.Engine;

/// <summary>
/// What a procedural sprite's pixels are painted from, as a 32-byte hash, so pixels kept on disk
/// are used again only for the same picture: the build identity (module version id) of the engine,
/// of the program and of every module whose code or data the drawing reaches (so any code change
/// paints again), the loaded font's glyphs, the sprite's name and pixel size, and the drawing itself: its method and, walked
/// field by field, every value it captured. A drawing whose captured state cannot be read as plain
/// values (a pointer, a task, a graph too big to walk) has no key and is never kept on disk; nor is
/// a sprite that was ever repainted (<see cref="Sprite.Version"/> above 0).
/// </summary>
public static class SpriteKey
{
    public const int Size = 32;
    private const int MaxDepth = 8, MaxValues = 20_000;
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> s_fields = new();

    /// <summary>The sprite's key, or null when it cannot be kept on disk.</summary>
    public static byte[]? Of(Sprite sprite)
    {
        if (sprite.Drawing is not { } drawing || sprite.Version != 0) return null;
        var w = new Walker();
        w.Text("sprite-key/1");
        w.Module(typeof(SpriteKey).Module);
        if (Assembly.GetEntryAssembly() is { } entry) w.Module(entry.ManifestModule);
        // Text painted into a sprite comes from the loaded font's glyphs.
        w.Bytes(FontAtlas.Default?.Identity ?? System.Array.Empty<byte>());
        w.Text(sprite.name);
        w.Int(sprite.width);
        w.Int(sprite.height);
        try { return w.Value(drawing, 0) ? w.Finish() : null; }
        catch (InvalidOperationException)
        {
            // A captured collection changed while it was read (the key is made on a worker): not kept.
            return null;
        }
    }

    private sealed class Walker
    {
        private readonly IncrementalHash _hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        private readonly Dictionary<object, int> _seen = new(ReferenceEqualityComparer.Instance);
        private readonly HashSet<Module> _modules = new();
        private readonly byte[] _buf = new byte[16];
        private int _values;

        public byte[] Finish() => _hash.GetHashAndReset();

        public void Int(long v)
        {
            BitConverter.TryWriteBytes(_buf, v);
            _hash.AppendData(_buf, 0, 8);
        }

        public void Bytes(byte[] b)
        {
            Int(b.Length);
            _hash.AppendData(b);
        }

        public void Text(string s)
        {
            Int(s.Length);
            _hash.AppendData(Encoding.UTF8.GetBytes(s));
        }

        public void Module(Module m)
        {
            if (!_modules.Add(m)) return;
            _hash.AppendData(m.ModuleVersionId.ToByteArray());
        }

        private void TypeName(Type t)
        {
            Module(t.Module);
            Text(t.FullName ?? t.Name);
        }

        /// <summary>Adds one value and all it holds; false when it cannot be read as plain values.</summary>
        public bool Value(object? v, int depth)
        {
            if (v is null) { Int(0); return true; }
            if (depth > MaxDepth || ++_values > MaxValues) return false;
            var t = v.GetType();
            if (t.IsPointer || t == typeof(IntPtr) || t == typeof(UIntPtr) || t.IsByRefLike) return false;
            if (t.Namespace is { } ns && (ns.StartsWith("System.Threading", StringComparison.Ordinal) || ns.StartsWith("System.Reflection", StringComparison.Ordinal))) return false;
            TypeName(t);
            switch (v)
            {
                case string s: Text(s); return true;
                case Type type: TypeName(type); return true;
                case Delegate d: return Delegate(d, depth);
                case Sprite s: Text(s.name); Int(s.width); Int(s.height); return s.Drawing is null || Value(s.Drawing, depth + 1);
            }
            if (t.IsPrimitive || t.IsEnum) { Primitive(v); return true; }
            if (!t.IsValueType)
            {
                if (_seen.TryGetValue(v, out int at)) { Int(-at); return true; }
                _seen[v] = _seen.Count + 1;
            }
            if (v is Array a) return Array(a, depth);
            // Collections by what they hold, in order: their buckets depend on this process's string hashes.
            if (v is IEnumerable items && t.Namespace is { } cn && cn.StartsWith("System.Collections", StringComparison.Ordinal))
            {
                long n = 0;
                foreach (var item in items) { if (!Value(item, depth + 1)) return false; n++; }
                Int(n);
                return true;
            }
            foreach (var f in Fields(t))
                if (!Value(f.GetValue(v), depth + 1)) return false;
            return true;
        }

        private bool Delegate(Delegate d, int depth)
        {
            var list = d.GetInvocationList();
            Int(list.Length);
            foreach (var one in list)
            {
                var m = one.Method;
                Module(m.Module);
                Int(m.MetadataToken);
                if (m.DeclaringType is { } dt) TypeName(dt);
                Text(m.Name);
                if (!Value(one.Target, depth + 1)) return false;
            }
            return true;
        }

        private bool Array(Array a, int depth)
        {
            Int(a.Rank);
            for (int r = 0; r < a.Rank; r++) Int(a.GetLength(r));
            var et = a.GetType().GetElementType()!;
            if ((et.IsPrimitive || et.IsEnum) && et != typeof(IntPtr) && et != typeof(UIntPtr))
            {
                var bytes = new byte[Buffer.ByteLength(a)];
                Buffer.BlockCopy(a, 0, bytes, 0, bytes.Length);
                _hash.AppendData(bytes);
                return true;
            }
            foreach (var item in a) if (!Value(item, depth + 1)) return false;
            return true;
        }

        private void Primitive(object v)
        {
            long bits = v switch
            {
                bool b => b ? 1 : 0,
                char c => c,
                float f => BitConverter.SingleToInt32Bits(f),
                double d => BitConverter.DoubleToInt64Bits(d),
                ulong u => unchecked((long)u),
                _ => Convert.ToInt64(v, System.Globalization.CultureInfo.InvariantCulture),
            };
            Int(bits);
        }
    }

    /// <summary>Every instance field of the type and its bases, in declaration order.</summary>
    private static FieldInfo[] Fields(Type t) => s_fields.GetOrAdd(t, static type =>
    {
        var list = new List<FieldInfo>();
        for (var k = type; k is not null && k != typeof(object) && k != typeof(ValueType); k = k.BaseType)
            list.AddRange(k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .OrderBy(f => f.MetadataToken));
        return list.ToArray();
    });
}
