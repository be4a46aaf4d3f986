#!/usr/bin/env python3
"""Prints how many regions the stored progress of the first page record holds in mode 1 ("m1c_0").

Reads the game's preferences file (see src/Engine/Storage/PreferenceFile.cs): a header, the format
version, the save's generation (an int64, from format 2 on), the entry count, then per entry a kind byte, a 7-bit length-prefixed UTF-8 key and an
int32 or a length-prefixed string; a SHA-256 of everything before it ends the file.
"""
import hashlib, struct, sys

def read_string(data, pos):
    length, shift = 0, 0
    while True:
        b = data[pos]; pos += 1
        length |= (b & 0x7F) << shift; shift += 7
        if b < 0x80: break
    return data[pos:pos + length].decode("utf-8"), pos + length

data = open(sys.argv[1], "rb").read()
magic = b"PAINTPOTS-PREFS\n"
assert data.startswith(magic), "not a preferences file"
assert hashlib.sha256(data[:-32]).digest() == data[-32:], "checksum mismatch"
pos = len(magic)
(version,) = struct.unpack_from("<i", data, pos); pos += 4
if version >= 2: pos += 8
(count,) = struct.unpack_from("<i", data, pos); pos += 4
values = {}
for _ in range(count):
    kind = data[pos]; pos += 1
    key, pos = read_string(data, pos)
    if kind == 1:
        values[key] = struct.unpack_from("<i", data, pos)[0]; pos += 4
    else:
        values[key], pos = read_string(data, pos)
print(values.get(sys.argv[2] if len(sys.argv) > 2 else "m1c_0", 0))
