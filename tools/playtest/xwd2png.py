#!/usr/bin/env python3
"""Turns an xwd grab of a 24- or 32-bit TrueColor screen into a PNG (or reads one pixel of it), with nothing but the
standard library."""
import struct
import sys
import zlib


def read_xwd(data):
    fields = struct.unpack(">25I", data[:100])
    header_size, _version, _format, depth, width, height = fields[:6]
    byte_order, bits_per_pixel, bytes_per_line = fields[7], fields[11], fields[12]
    red_mask, green_mask, blue_mask = fields[14], fields[15], fields[16]
    ncolors = fields[19]
    if bits_per_pixel not in (24, 32) or depth < 24:
        raise SystemExit(f"xwd2png: only 24/32-bit TrueColor grabs are read, this one is {depth}-bit at {bits_per_pixel} bpp")
    pixels = data[header_size + ncolors * 12:]
    step = bits_per_pixel // 8
    endian = "little" if byte_order == 0 else "big"

    def shift_of(mask):
        return (mask & -mask).bit_length() - 1

    rs, gs, bs = shift_of(red_mask), shift_of(green_mask), shift_of(blue_mask)
    rows = []
    for y in range(height):
        line = pixels[y * bytes_per_line:(y + 1) * bytes_per_line]
        out = bytearray(b"\x00")
        if step == 4 and endian == "little" and (rs, gs, bs) == (16, 8, 0):
            # BGRX, the common case: swap in bulk.
            raw = line[:width * 4]
            rgb = bytearray(width * 3)
            rgb[0::3] = raw[2::4]
            rgb[1::3] = raw[1::4]
            rgb[2::3] = raw[0::4]
            out += rgb
        else:
            for x in range(width):
                v = int.from_bytes(line[x * step:(x + 1) * step], endian)
                out += bytes(((v & red_mask) >> rs, (v & green_mask) >> gs, (v & blue_mask) >> bs))
        rows.append(bytes(out))
    return width, height, b"".join(rows)


def write_png(path, width, height, raw):
    def chunk(kind, body):
        return struct.pack(">I", len(body)) + kind + body + struct.pack(">I", zlib.crc32(kind + body) & 0xFFFFFFFF)

    png = b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", width, height, 8, 2, 0, 0, 0))
    png += chunk(b"IDAT", zlib.compress(raw, 6)) + chunk(b"IEND", b"")
    with open(path, "wb") as f:
        f.write(png)


def crop(width, raw, box):
    """Cuts X,Y,W,H out of the filtered rows (each row starts with its filter byte)."""
    x, y, w, h = box
    stride = width * 3 + 1
    rows = [b"\x00" + raw[(y + r) * stride + 1 + x * 3:(y + r) * stride + 1 + (x + w) * 3] for r in range(h)]
    return w, h, b"".join(rows)


if __name__ == "__main__":
    if len(sys.argv) not in (3, 4):
        raise SystemExit("usage: xwd2png.py GRAB.xwd OUT.png [X,Y,W,H]\n       xwd2png.py GRAB.xwd --pixel X,Y")
    with open(sys.argv[1], "rb") as f:
        w, h, rgb = read_xwd(f.read())
    if sys.argv[2] == "--pixel":
        x, y = [int(v) for v in sys.argv[3].split(",")]
        at = y * (w * 3 + 1) + 1 + x * 3
        print(rgb[at], rgb[at + 1], rgb[at + 2])
        sys.exit(0)
    if len(sys.argv) == 4:
        w, h, rgb = crop(w, rgb, [int(v) for v in sys.argv[3].split(",")])
    write_png(sys.argv[2], w, h, rgb)
