#!/usr/bin/env python3
"""Looks at the window smoke test's screenshots, with nothing but the standard library.

  png_check.py colours FILE    fails when FILE is not a PNG or is one flat colour
  png_check.py same A B        fails when A and B differ by more than a little (animation, filtering)
"""
import struct
import sys
import zlib

# Two screenshots are the same picture when at most this share of sampled pixels differ by more than
# CHANNEL_TOLERANCE in some channel: room for a twinkle or a caret, not for a missing panel or text.
CHANNEL_TOLERANCE = 24
DIFFERING_SHARE = 0.01
SAMPLE_STEP = 4


def decode(path):
    """(width, height, channels, rows): every row of the image, unfiltered."""
    with open(path, "rb") as f:
        data = f.read()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        sys.exit(f"window-smoke: {path} is not a PNG")
    pos, idat, header = 8, b"", None
    while pos < len(data):
        length, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        if kind == b"IHDR":
            header = struct.unpack(">IIBBBBB", body)
        elif kind == b"IDAT":
            idat += body
        pos += 12 + length
    width, height, depth, colour_type = header[:4]
    channels = {2: 3, 6: 4}.get(colour_type)
    if depth != 8 or channels is None:
        sys.exit(f"window-smoke: unexpected PNG format (depth {depth}, colour type {colour_type})")
    raw = zlib.decompress(idat)
    stride = width * channels
    previous = bytearray(stride)
    rows = []
    for y in range(height):
        start = y * (stride + 1)
        kind, row = raw[start], bytearray(raw[start + 1:start + 1 + stride])
        for i in range(stride):
            a = row[i - channels] if i >= channels else 0
            b = previous[i]
            c = previous[i - channels] if i >= channels else 0
            if kind == 1:
                row[i] = (row[i] + a) & 0xFF
            elif kind == 2:
                row[i] = (row[i] + b) & 0xFF
            elif kind == 3:
                row[i] = (row[i] + (a + b) // 2) & 0xFF
            elif kind == 4:
                p = a + b - c
                pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
                row[i] = (row[i] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 0xFF
        rows.append(row)
        previous = row
    return width, height, channels, rows


def colours(path):
    width, height, channels, rows = decode(path)
    seen = set()
    for y in range(0, height, 8):
        for x in range(0, width * channels, channels * 8):
            seen.add(bytes(rows[y][x:x + 3]))
    if len(seen) < 2:
        sys.exit(f"window-smoke: {path} ({width}x{height}) is one flat colour")
    print(f"window-smoke: {path} is {width}x{height} with {len(seen)} sampled colours: ok")


def same(first, second):
    w1, h1, c1, rows1 = decode(first)
    w2, h2, c2, rows2 = decode(second)
    if (w1, h1) != (w2, h2):
        sys.exit(f"window-smoke: {first} is {w1}x{h1} but {second} is {w2}x{h2}")
    samples = differing = 0
    for y in range(0, h1, SAMPLE_STEP):
        for x in range(0, w1, SAMPLE_STEP):
            a, b = rows1[y][x * c1:x * c1 + 3], rows2[y][x * c2:x * c2 + 3]
            samples += 1
            if max(abs(a[i] - b[i]) for i in range(3)) > CHANNEL_TOLERANCE:
                differing += 1
    share = differing / samples
    if share > DIFFERING_SHARE:
        sys.exit(f"window-smoke: {first} and {second} differ in {share:.1%} of sampled pixels")
    print(f"window-smoke: {first} and {second} are the same picture ({share:.2%} of samples differ): ok")


if __name__ == "__main__":
    if len(sys.argv) == 3 and sys.argv[1] == "colours":
        colours(sys.argv[2])
    elif len(sys.argv) == 4 and sys.argv[1] == "same":
        same(sys.argv[2], sys.argv[3])
    else:
        sys.exit(__doc__)
