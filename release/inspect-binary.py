#!/usr/bin/env python3
"""What a release's executables and libraries say of themselves, for make-release's checks of the archives it
cannot run here. For a Windows PE file: its subsystem (2 a windowed program, 3 a console one) and the types of
the resources it carries (3 an icon image, 14 an icon group, 16 the version). For a Mach-O file: its processor
(arm64 or x86_64) and whether it carries a code signature, which macOS on Apple silicon requires of every
executable and library it loads (an ad-hoc one will do)."""
import struct
import sys

MACHO_PROCESSORS = {0x0100000C: 'arm64', 0x01000007: 'x86_64'}
LC_CODE_SIGNATURE = 0x1D


def portable_executable(data):
    header = struct.unpack_from('<I', data, 0x3C)[0]
    sections = struct.unpack_from('<H', data, header + 6)[0]
    optional_size = struct.unpack_from('<H', data, header + 20)[0]
    optional = header + 24
    plus = struct.unpack_from('<H', data, optional)[0] == 0x20B
    subsystem = struct.unpack_from('<H', data, optional + 68)[0]
    rva = struct.unpack_from('<I', data, optional + (112 if plus else 96) + 16)[0]
    offset = None
    for i in range(sections):
        size, address, _, raw = struct.unpack_from('<IIII', data, optional + optional_size + (i * 40) + 8)
        if rva and address <= rva < address + max(size, 1):
            offset = raw + (rva - address)
    types = []
    if offset is not None:
        named, numbered = struct.unpack_from('<HH', data, offset + 12)
        for i in range(named + numbered):
            name = struct.unpack_from('<I', data, offset + 16 + (i * 8))[0]
            if not name & 0x80000000:
                types.append(name)
    return f"pe subsystem {subsystem} resources {','.join(str(t) for t in sorted(types))}"


def mach_object(data):
    processor, _, _, commands, _, _ = struct.unpack_from('<iIIIII', data, 4)
    at = 32
    signed = False
    for _ in range(commands):
        command, size = struct.unpack_from('<II', data, at)
        signed = signed or command == LC_CODE_SIGNATURE
        at += size
    return f"macho {MACHO_PROCESSORS.get(processor & 0xFFFFFFFF, hex(processor))} {'signed' if signed else 'unsigned'}"


def describe(path):
    data = open(path, 'rb').read()
    if data[:2] == b'MZ':
        return portable_executable(data)
    if data[:4] == b'\xcf\xfa\xed\xfe':
        return mach_object(data)
    return 'other'


if __name__ == '__main__':
    for path in sys.argv[1:]:
        print(f'{path}: {describe(path)}')
