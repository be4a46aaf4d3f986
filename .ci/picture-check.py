#!/usr/bin/env python3
"""Checks a picture the game saved against a plain screenshot of the same page.

usage: picture-check.py PICTURE PLAIN WIDTH HEIGHT

The picture must be a PNG of the window's size, and must show the page as the plain screenshot
does, apart from the brush cursor and the bar's small animations: no dialog, no flash frame and
no dimmed backdrop. Only the standard library is used, so CI needs nothing more.
"""
import struct
import sys
import zlib


def read_png(path):
    with open(path, "rb") as f:
        data = f.read()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        raise SystemExit(f"{path}: not a PNG file")
    pos, idat, header = 8, b"", None
    while pos < len(data):
        length, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        if kind == b"IHDR":
            header = struct.unpack(">IIBBBBB", body)
        elif kind == b"IDAT":
            idat += body
        pos += 12 + length
    width, height, depth, colour, _, _, interlace = header
    channels = {2: 3, 6: 4}.get(colour)
    if depth != 8 or channels is None or interlace:
        raise SystemExit(f"{path}: only 8-bit RGB or RGBA pictures are read here")
    raw = zlib.decompress(idat)
    stride = width * channels
    rows, previous, at = [], bytearray(stride), 0
    for _ in range(height):
        kind, line = raw[at], bytearray(raw[at + 1:at + 1 + stride])
        at += 1 + stride
        for i in range(stride):
            a = line[i - channels] if i >= channels else 0
            b = previous[i]
            c = previous[i - channels] if i >= channels else 0
            if kind == 1:
                line[i] = (line[i] + a) & 255
            elif kind == 2:
                line[i] = (line[i] + b) & 255
            elif kind == 3:
                line[i] = (line[i] + (a + b) // 2) & 255
            elif kind == 4:
                p = a + b - c
                pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
                line[i] = (line[i] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
        rows.append(bytes(line))
        previous = line
    return width, height, channels, rows


def main():
    picture, plain, width, height = sys.argv[1], sys.argv[2], int(sys.argv[3]), int(sys.argv[4])
    pw, ph, pc, prows = read_png(picture)
    qw, qh, qc, qrows = read_png(plain)
    if (pw, ph) != (width, height):
        raise SystemExit(f"{picture}: {pw}x{ph}, not the window's {width}x{height}")
    if (qw, qh) != (pw, ph):
        raise SystemExit(f"{plain}: {qw}x{qh}, not {pw}x{ph}")
    differing, bright_p, bright_q = 0, 0, 0
    for y in range(ph):
        a, b = prows[y], qrows[y]
        for x in range(pw):
            pa, qa = a[x * pc:x * pc + 3], b[x * qc:x * qc + 3]
            bright_p += sum(pa)
            bright_q += sum(qa)
            if max(abs(pa[i] - qa[i]) for i in range(3)) > 24:
                differing += 1
    share = differing / (pw * ph)
    ratio = bright_p / max(1, bright_q)
    print(f"{picture}: {pw}x{ph}, {share:.2%} of its pixels differ from the plain screenshot, brightness ratio {ratio:.3f}")
    if share > 0.03:
        raise SystemExit("the picture shows more than the page: a dialog or the flash frame is in it")
    if not 0.97 <= ratio <= 1.03:
        raise SystemExit("the picture is dimmed or lit: a dialog's backdrop is in it")


if __name__ == "__main__":
    main()
