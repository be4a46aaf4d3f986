#!/usr/bin/env python3
"""Prints the entries of a Paintpots preferences store, one "key=value" a line, after checking its
digest; with --coloured, only the number of regions coloured on every page in every mode."""
import hashlib
import re
import struct
import sys

MAGIC = b"PAINTPOTS-PREFS\n"


def read_7bit(data, pos):
    value = shift = 0
    while True:
        byte = data[pos]
        pos += 1
        value |= (byte & 0x7F) << shift
        shift += 7
        if byte < 0x80:
            return value, pos


def read_string(data, pos):
    length, pos = read_7bit(data, pos)
    return data[pos:pos + length].decode("utf-8"), pos + length


def entries(path):
    data = open(path, "rb").read()
    body, digest = data[:-32], data[-32:]
    if not body.startswith(MAGIC) or hashlib.sha256(body).digest() != digest:
        raise SystemExit(f"{path}: not a complete store")
    pos = len(MAGIC)
    (version,) = struct.unpack_from("<i", body, pos)
    # From format 2 on, the save's generation (an int64) follows the version.
    pos += 12 if version >= 2 else 4
    (count,) = struct.unpack_from("<i", body, pos)
    pos += 4
    for _ in range(count):
        kind = body[pos]
        pos += 1
        key, pos = read_string(body, pos)
        if kind == 2:
            value, pos = read_string(body, pos)
        else:
            (value,) = struct.unpack_from("<i", body, pos)
            pos += 4
        yield key, value


# The count of a page's coloured regions in a mode: "m<mode>c_<page index>".
COLOURED = re.compile(r"^m[1-5]c_[0-9]+$")

if __name__ == "__main__":
    if sys.argv[1] == "--coloured":
        print(sum(value for key, value in entries(sys.argv[2]) if COLOURED.match(key)))
    else:
        for key, value in entries(sys.argv[1]):
            print(f"{key}={value}")
