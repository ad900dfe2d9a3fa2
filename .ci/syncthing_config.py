#!/usr/bin/env python3
"""Turns the config.xml that `syncthing generate` wrote into one instance of the sync road's pair.

Everything stays on this machine: the GUI/REST and the sync protocol listen on 127.0.0.1 only, the peer is
reached at the address given here (no global or local discovery, no relays, no NAT traversal, no STUN),
and nothing is reported or fetched (no usage or crash reports, no upgrades). One folder is shared with the
peer, watched for changes and rescanned every few seconds.

usage: syncthing_config.py CONFIG NAME GUI_PORT LISTEN_PORT API_KEY_FILE FOLDER_ID FOLDER_PATH PEER_NAME PEER_ID PEER_PORT
"""
import sys
import xml.etree.ElementTree as ET

RESCAN_SECONDS = "5"
WATCH_DELAY_SECONDS = "1"

OPTIONS = {
    "globalAnnounceEnabled": "false",
    "localAnnounceEnabled": "false",
    "relaysEnabled": "false",
    "natEnabled": "false",
    "startBrowser": "false",
    "urAccepted": "-1",
    "urSeen": "3",
    "crashReportingEnabled": "false",
    "autoUpgradeIntervalH": "0",
    "reconnectionIntervalS": "1",
    "stunKeepaliveStartS": "0",
    "announceLANAddresses": "false",
    "setLowPriority": "false",
}


def set_text(parent, tag, value):
    element = parent.find(tag)
    if element is None:
        element = ET.SubElement(parent, tag)
    element.text = value


def device(template, device_id, name, port):
    element = ET.fromstring(ET.tostring(template))
    element.set("id", device_id)
    element.set("name", name)
    for address in element.findall("address"):
        element.remove(address)
    ET.SubElement(element, "address").text = f"tcp://127.0.0.1:{port}"
    return element


def main(config, name, gui_port, listen_port, api_key_file, folder_id, folder_path, peer_name, peer_id, peer_port):
    tree = ET.parse(config)
    root = tree.getroot()
    own = root.find("device")
    own_id = own.get("id")
    defaults = root.find("defaults")

    root.remove(own)
    root.insert(0, device(own, own_id, name, listen_port))
    root.insert(1, device(defaults.find("device"), peer_id, peer_name, peer_port))

    gui = root.find("gui")
    gui.set("tls", "false")
    set_text(gui, "address", f"127.0.0.1:{gui_port}")
    with open(api_key_file, encoding="ascii") as key:
        set_text(gui, "apikey", key.read().strip())

    options = root.find("options")
    for listen in options.findall("listenAddress"):
        options.remove(listen)
    ET.SubElement(options, "listenAddress").text = f"tcp://127.0.0.1:{listen_port}"
    for announce in options.findall("globalAnnounceServer"):
        options.remove(announce)
    for notice in options.findall("unackedNotificationID"):
        options.remove(notice)
    for tag, value in OPTIONS.items():
        set_text(options, tag, value)

    folder = ET.fromstring(ET.tostring(defaults.find("folder")))
    folder.set("id", folder_id)
    folder.set("label", folder_id)
    folder.set("path", folder_path)
    folder.set("rescanIntervalS", RESCAN_SECONDS)
    folder.set("fsWatcherEnabled", "true")
    folder.set("fsWatcherDelayS", WATCH_DELAY_SECONDS)
    for shared in folder.findall("device"):
        folder.remove(shared)
    for device_id in (own_id, peer_id):
        shared = ET.SubElement(folder, "device", {"id": device_id, "introducedBy": ""})
        ET.SubElement(shared, "encryptionPassword")
    root.insert(2, folder)

    tree.write(config, encoding="unicode")


if __name__ == "__main__":
    if len(sys.argv) != 11:
        sys.exit(__doc__)
    main(*sys.argv[1:])
